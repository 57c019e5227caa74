/*
 * Remembers the game state last announced by the scene's state machine and uses it when the link's
 * state changes. An unexpected disconnection pauses the game, and a connection replays the
 * remembered state. Initialize must run before either is heard, and OnDestroyed ends both
 * subscriptions.
 */
using Zentro.App.Core.Navigation;
using Zentro.App.Core.StateMachines;
using Zentro.Base.Core.StateMachines;
using Zentro.Base.RobotLink;

namespace Zentro.App.Connection.RobotTab;

/// <summary>Pauses the scene's game while the robot is lost, and gives it its state back when the robot returns.</summary>
internal sealed class RobotConnectionGameState : Component
{
    private readonly ConnectionStateWatch watch;
    private GameState previousGameState = GameState.Undefined;
    private bool canReceiveStateChange = true;

    public RobotConnectionGameState() => watch = new ConnectionStateWatch(TryToReinstateGameState);

    private static SceneStateMachine Game => SceneStateMachine.Instance;

    public void Initialize()
    {
        Game.StateChanged += OnGameStateChanged;
        watch.Start();
    }

    protected override void OnDestroyed()
    {
        SceneStateMachine.Existing?.StateChanged -= OnGameStateChanged;
        watch.Stop();
    }

    private void OnGameStateChanged(GameState newGameState)
    {
        if (canReceiveStateChange)
            previousGameState = newGameState;
    }

    private void TryToReinstateGameState(ConnectionStates state)
    {
        // In a scene whose name contains the Connect name, a change of the link leaves the game
        // alone.
        if (ZentroSceneManager.Instance.GetCurrentSceneName().Contains(SceneNames.Connect))
            return;

        // A remembered state without a case here, such as Undefined, leaves the game as it is.
        switch (state, previousGameState)
        {
            case (ConnectionStates.Connected, GameState.Gameplay):
                Game.GameplayStart();
                break;
            case (ConnectionStates.Connected, GameState.AnimationsOnly):
                Game.AnimationsOnly();
                break;
            case (ConnectionStates.Connected, GameState.Pause):
                Game.PauseGame();
                break;
            case (ConnectionStates.UnexpectedlyDisconnected, _):
                // Keeps the pause made here from being remembered. A game lost in Gameplay stays
                // remembered as Gameplay, so reconnecting starts it rather than pausing it again.
                canReceiveStateChange = false;
                Game.PauseGame();
                canReceiveStateChange = true;
                break;
        }
    }
}
