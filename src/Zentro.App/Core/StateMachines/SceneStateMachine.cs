/*
 * Holds one state of play for the whole run and tells the scene's components when it changes.
 * Requests go to a single inner machine, whose current state and change event are passed through
 * here, and which gets its listeners from the Get methods. The instance outlives the scenes while
 * the listeners are searched for at each call, so a new scene's components meet the state the last
 * scene left.
 */
using Zentro.Base.Core.StateMachines;

namespace Zentro.App.Core.StateMachines;

/// <summary>Whether play runs, only animations run, or the scene is paused. The state carries over from scene to scene.</summary>
internal sealed class SceneStateMachine : GlobalSingleton<SceneStateMachine>,
    IGetGameplayStart, IGetGameplayChange, IGetAnimateStart, IGetAnimateChange, IGetPauseStart, IGetPauseChange
{
    private readonly BaseStateMachine machine;

    public SceneStateMachine() => machine = new(this, this, this, this, this, this);

    /// <summary>
    /// Handlers are held by the inner machine, which lasts for the run. A component that goes with
    /// its scene must unsubscribe, or it is kept in memory and still called.
    /// </summary>
    public event Action<GameState> StateChanged
    {
        add => machine.StateChanged += value;
        remove => machine.StateChanged -= value;
    }

    public GameState CurrentState => machine.CurrentState;

    public void PauseGame() => machine.Pause();

    /// <summary>
    /// Makes the same request as GameplayStart and does not restore what ran before the pause: a
    /// scene paused during AnimationsOnly resumes in Gameplay.
    /// </summary>
    public void ResumeGame() => machine.StartGameplay();

    public void GameplayStart() => machine.StartGameplay();

    public void AnimationsOnly() => machine.Animations();

    /// <summary>
    /// Lets a caller return to a state that it read from CurrentState earlier. A value outside
    /// these three does nothing.
    /// </summary>
    public void ExecuteState(GameState gameState)
    {
        switch (gameState)
        {
            case GameState.Gameplay: GameplayStart(); break;
            case GameState.AnimationsOnly: AnimationsOnly(); break;
            case GameState.Pause: PauseGame(); break;
        }
    }

    public List<IOnGameplayStart> GetOnGameplayStart() => Scenes.FindAll<IOnGameplayStart>();

    public List<IOnGameplayChange> GetOnGameplayChangeList() => Scenes.FindAll<IOnGameplayChange>();

    public List<IOnAnimateStart> GetAnimateStartList() => Scenes.FindAll<IOnAnimateStart>();

    public List<IOnAnimateChange> GetAnimateChangeList() => Scenes.FindAll<IOnAnimateChange>();

    public List<IOnPause> GetOnPauseStartList() => Scenes.FindAll<IOnPause>();

    public List<IOnPauseChange> GetPauseChangeList() => Scenes.FindAll<IOnPauseChange>();
}
