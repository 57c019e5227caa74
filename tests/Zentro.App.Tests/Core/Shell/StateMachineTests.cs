/*
 * Checks whom the state machines tell about a change, and in which order, by letting a Listener
 * component write down each call it receives.
 */
using Zentro.App.Core.StateMachines;
using Zentro.Base.Core.StateMachines;

namespace Zentro.App.Tests.Core.Shell;

public sealed class StateMachineTests
{
    [Fact]
    public void A_change_tells_the_old_state_then_the_new_one_even_when_they_are_the_same()
    {
        using var app = TestApp.Empty();
        var heard = app.Show(new SceneObject("Listener").Attach(new Listener())).Heard;
        var machine = SceneStateMachine.Instance;
        // Components and event share one list, which makes their order visible: "pause" from the
        // component comes before "Pause" from the event.
        machine.StateChanged += state => heard.Add($"{state}");

        machine.PauseGame();
        // Pausing again still leaves and re-enters the state: "unpause", "pause", "Pause". The
        // request for Undefined adds no entry of that name, and the list ends with "unpause",
        // "play", "Gameplay".
        machine.PauseGame();
        machine.ExecuteState(GameState.Undefined);
        machine.ResumeGame();

        Assert.Equal(["pause", "Pause", "unpause", "pause", "Pause", "unpause", "play", "Gameplay"], heard);
    }

    [Fact]
    public void Only_components_that_are_shown_at_that_moment_hear_it()
    {
        using var app = TestApp.Empty();
        var listener = app.Show(new SceneObject("Listener").Attach(new Listener()));

        ActionsStateMachine.Instance.OnBack();
        listener.Owner.Active = false;
        ActionsStateMachine.Instance.OnBack();

        Assert.Equal(["back"], listener.Heard);
    }

    /// <summary>
    /// DialogTests uses it too, to count how often "back" is sent, so changing these words affects
    /// both classes.
    /// </summary>
    internal sealed class Listener : Component, IOnPause, IOnPauseChange, IOnGameplayStart, IOnBack
    {
        public List<string> Heard { get; } = [];

        public void OnPause() => Heard.Add("pause");

        public void OnPauseChange() => Heard.Add("unpause");

        public void OnGameplayStart() => Heard.Add("play");

        public void OnBack() => Heard.Add("back");
    }
}
