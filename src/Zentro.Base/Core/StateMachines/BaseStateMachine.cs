/*
 * Moves the game between gameplay, animation and pause, and tells the components concerned.
 * StartGameplay, Animations and Pause all go through Enter, which tells the old state's change
 * listeners, then the new state's start listeners, and stores the state last, which raises
 * StateChanged. The listener lists come from the providers at each call.
 */
namespace Zentro.Base.Core.StateMachines;

public enum GameState { Gameplay, AnimationsOnly, Pause, Undefined }

/// <summary>Every change tells the old state's listeners and then the new state's, even when the two states are the same.</summary>
public sealed class BaseStateMachine(
    IGetGameplayStart gameplayStart,
    IGetGameplayChange gameplayChange,
    IGetAnimateStart animateOnly,
    IGetAnimateChange animateChange,
    IGetPauseStart pauseStart,
    IGetPauseChange pauseChange)
{
    public event Action<GameState>? StateChanged;

    /// <summary>
    /// Assigning this raises StateChanged, even for an equal value, but tells none of the
    /// providers' listeners. The initial Undefined is written without raising the event.
    /// </summary>
    public GameState CurrentState
    {
        get;
        set
        {
            field = value;
            StateChanged?.Invoke(value);
        }
    } = GameState.Undefined;

    public void StartGameplay() => Enter(GameState.Gameplay, gameplayStart.GetOnGameplayStart, listener => listener.OnGameplayStart());

    public void Animations() => Enter(GameState.AnimationsOnly, animateOnly.GetAnimateStartList, listener => listener.OnAnimateStart());

    public void Pause() => Enter(GameState.Pause, pauseStart.GetOnPauseStartList, listener => listener.OnPause());

    public void GameplayChange() => gameplayChange.GetOnGameplayChangeList().ForEach(listener => listener.OnGameplayChange());

    public void AnimateChange() => animateChange.GetAnimateChangeList().ForEach(listener => listener.OnAnimateChange());

    public void PauseChange() => pauseChange.GetPauseChangeList().ForEach(listener => listener.OnPauseChange());

    /// <summary>
    /// Undefined has no listeners, so the first state entered has nobody to tell about leaving.
    /// </summary>
    public void ExecuteLastStateItems()
    {
        switch (CurrentState)
        {
            case GameState.Gameplay: GameplayChange(); break;
            case GameState.AnimationsOnly: AnimateChange(); break;
            case GameState.Pause: PauseChange(); break;
        }
    }

    public void SetCurrentState(GameState state)
    {
        Log.Info($"[BaseStateMachine] SetCurrentState: {state}");
        CurrentState = state;
    }

    /// <summary>
    /// Listeners still see the old CurrentState while they are told, and an exception from one of
    /// them leaves it unchanged. The new list is fetched only after the old state's listeners have
    /// run, so it reflects what they did. Pause during Gameplay runs OnGameplayChange, OnPause,
    /// then StateChanged with Pause.
    /// </summary>
    private void Enter<T>(GameState state, Func<List<T>> listeners, Action<T> tell)
    {
        ExecuteLastStateItems();
        listeners().ForEach(tell);
        SetCurrentState(state);
    }
}
