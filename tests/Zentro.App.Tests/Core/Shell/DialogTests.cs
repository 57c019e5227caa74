/*
 * Drives the app's dialogs and toasts through ModalHub and checks what the user sees, which game
 * state results and which scene follows. A test starts an app on the connect screen, or through
 * Playing in scene One with the game running, then opens a dialog and taps its buttons by object
 * name. Pass and Until let time run between the steps, so that fades and delays are over before a
 * check.
 */
using Zentro.App.Core.Modals;
using Zentro.App.Core.Modals.Dialogs;
using Zentro.App.Core.Modals.TestScene;
using Zentro.App.Core.Navigation;
using Zentro.App.Core.Sounds;
using Zentro.App.Core.StateMachines;
using Zentro.App.RobotLink;
using Zentro.Base.Core.Modals;
using Zentro.Base.Core.StateMachines;
using Zentro.Base.RobotLink;
using static Zentro.App.Tests.Core.Shell.ShellApp;

namespace Zentro.App.Tests.Core.Shell;

public sealed class DialogTests
{
    private static ModalHub Hub => ModalHub.Instance;

    private static GameState State => SceneStateMachine.Instance.CurrentState;

    [Fact]
    public void Every_dialog_of_the_test_scene_opens_and_closes()
    {
        using var app = OnConnectScene();
        BluetoothFactory.Instance.DontHaveZentroMode = true;
        app.Go(ModalTestScene.Name);
        string[] waysOut = ["Close", "Common4", "Modal12", "Common8", "Reconnect"];

        foreach (var (title, _) in ModalTestSceneManager.Modals)
        {
            app.Tap(title);
            app.Pass(0.7);
            var dialog = app.Find<BaseModal>();
            // The first of these names that can be tapped is used. If there is none, nothing is
            // tapped and the dialog has to go by itself within the three seconds.
            if (waysOut.FirstOrDefault(app.CanTap) is { } wayOut)
                app.Tap(wayOut);
            app.Until(() => !dialog.IsAlive, seconds: 3, title);
        }

        app.Tap("Left");
        Assert.True(app.IsShown("BluetoothHintDialog"));
    }

    [Fact]
    public void A_second_toast_is_dropped_unless_it_overrides()
    {
        using var app = OnConnectScene();
        Hub.ShowNotification("first", 2);
        app.Pass(2.5);
        // The first toast is still up 2.5 seconds after a call with duration 2, so this one
        // arrives while it shows and is lost, not queued.
        Hub.ShowNotification("second", 2);
        Assert.Equal(["first"], app.Texts);

        Hub.ShowNotification("third", overrides: true, 2);
        app.Pass(1.1);
        Assert.Equal(["third"], app.Texts);
        app.Pass(2);
        Assert.Empty(app.Texts);
    }

    [Fact]
    public void Staying_resumes_the_scene_and_leaving_twice_goes_back_once()
    {
        using var app = Playing();
        Hub.BackToPreviousScene();
        Assert.Equal(GameState.Pause, State);
        app.Tap("Modal12");
        Assert.Equal(GameState.Gameplay, State);
        app.Until(() => !app.IsShown("LeaveDialog"));

        var listener = app.Show(new SceneObject("Listener").Attach(new StateMachineTests.Listener()));
        Hub.BackToPreviousScene();
        // The button is held and clicked directly, so the second click reaches it although the
        // first has already begun to leave. A single "back" and a landing on Connect show that the
        // second one had no effect.
        var leave = app.Object("Modal13").Require<Button>();
        leave.Click();
        leave.Click();
        app.Arrive();
        Assert.Single(listener.Heard, "back");
        Assert.Equal(SceneNames.Connect, app.SceneName);
    }

    [Fact]
    public void A_lost_connection_is_followed_until_the_robot_is_back()
    {
        using var app = Playing();
        var link = BluetoothFactory.Instance.Manager;
        Hub.ConnectionLost();

        // While the attempt runs, neither way out is offered. An error brings both back, and
        // Connected closes the dialog and resumes play within 0.45 seconds.
        app.Tap("Reconnect");
        Assert.False(app.CanTap("Modal13") || app.IsShown("Reconnect"));

        link.ConnectionState = ConnectionStates.ConnectingError;
        Assert.True(app.CanTap("Modal13") && app.IsShown("Reconnect"));

        link.ConnectionState = ConnectionStates.Connected;
        app.Pass(0.45);
        Assert.Equal((GameState.Gameplay, false), (State, app.IsShown("ConnectionErrorDialog")));
    }

    [Fact]
    public void A_failed_connection_gives_way_to_the_next_dialog_and_a_lost_one_does_not()
    {
        using var app = Playing();

        // "one" gives way to the lost connection, "two" opens beside that dialog without replacing
        // it, and "three" replaces "two", which leaves two dialogs.
        Hub.ShowBtError("one");
        Hub.ConnectionLost();
        Hub.ShowBtError("two");
        Hub.ShowBtError("three");

        var messages = Scenes.FindAll<ModalBTError>().Select(dialog => dialog.ErrorText.Text);
        Assert.Equal(["The connection to your robot was lost.", "three"], messages);
    }

    [Theory]
    [InlineData(false, SceneNames.Connect)]
    [InlineData(true, "One")]
    public void Giving_up_on_the_robot_leads_to_the_connect_screen_unless_the_network_leads_elsewhere(bool networkLeaves, string scene)
    {
        using var app = Playing();
        // An answer of true keeps the app in One, because leaving is then up to the network; false
        // lets the dialog go on to Connect.
        app.Show(new SceneObject("Network").With(new Network(networkLeaves)));
        Hub.ShowBtError("Modal3");

        app.Tap("Modal13");
        app.Arrive();

        Assert.Equal(scene, app.SceneName);
    }

    [Theory]
    [InlineData(false, "my prog_12345", "myprog123")]
    [InlineData(true, "robot race #1", "Robot Race ")]
    public void A_name_follows_the_rules_of_its_kind_and_cannot_be_empty(bool isScenario, string typed, string applied)
    {
        using var app = OnConnectScene();
        string? name = null;
        Hub.SaveNameChange(text => name = text, isScenario ? SaveOrChangeNameMode.ScenarioChangeName : default, "Old");
        app.Pass(0.7);

        app.Fill("NameField", "");
        Assert.False(app.CanTap("Common8"));
        // Letters arrive one by one, so the rules work on each keystroke: "my prog_12345" loses
        // its space and underscore and ends after nine characters, while the scenario name gains
        // capitals, loses "#1" and keeps its last space.
        foreach (var letter in typed)
            app.Type($"{letter}");
        app.Tap("Common8");

        Assert.Equal(applied, name);
    }

    [Fact]
    public void The_exit_button_quits_even_when_the_log_cannot_be_written()
    {
        using var app = OnConnectScene();
        var logs = Path.Combine(app.DataFolder, "Logs");
        // A file where the folder belongs makes writing the log fail. It is deleted again before
        // the app is disposed.
        Directory.Delete(logs, recursive: true);
        File.WriteAllText(logs, "A file is in the folder's way.");
        Hub.QuitApplication();

        app.Tap("Modal16");

        app.WaitFor(() => app.Stage.IsQuitRequested);
        File.Delete(logs);
    }

    /// <summary>
    /// With nothing stored the sounds count as on and the preference reads 1 afterwards. The case
    /// of 2 shows that a value other than zero is not enough.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    public void Buttons_click_only_while_the_app_sounds_are_on(int? stored, int clicks)
    {
        using var app = OnConnectScene();
        if (stored is { } value)
            Preferences.SetInt("AppSounds", value);
        var heard = new List<AudioClip>();
        app.Stage.Mixer.Started += heard.Add;
        Hub.ShowNoInternetError();

        app.Tap("Common8");

        Assert.Equal(clicks, heard.Count);
        Assert.Equal((stored ?? 1, clicks == 1), (Preferences.GetInt("AppSounds"), SoundBase.IsPlayable));
    }

    /// <summary>
    /// Connect stays below One in the history, which is where leaving leads. The caller owns the
    /// app and disposes it.
    /// </summary>
    private static TestApp Playing()
    {
        var app = OnConnectScene();
        BluetoothFactory.Instance.DontHaveZentroMode = true;
        app.Go("One");
        SceneStateMachine.Instance.GameplayStart();
        return app;
    }

    private sealed class Network(bool leaves) : Component, ICloseNetworkConnection
    {
        public bool CloseNetwork() => leaves;
    }
}
