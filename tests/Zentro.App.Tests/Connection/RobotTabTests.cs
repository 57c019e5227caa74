/*
 * Runs the whole app against simulated robots and checks what the robot tab and the
 * connection-lost panel show when a robot is connected, has old firmware, drops out or cannot be
 * searched for. Each test starts its own TestApp, taps controls by name and disposes the app at
 * the end. Until lets the app run until a condition holds, while Pass lets a fixed number of
 * seconds go by, which is how a test shows that something does not happen. Panel, game and
 * Bluetooth state are read from singletons, after the app has started.
 */
using Zentro.App.Connection.RobotTab;
using Zentro.App.Core.Modals;
using Zentro.App.Core.Navigation;
using Zentro.App.Core.StateMachines;
using Zentro.App.Core.UserPanel;
using Zentro.App.Fight;
using Zentro.App.RobotLink;
using Zentro.Base.Core.StateMachines;
using Zentro.Testing.Fight;
using Zentro.TestRobots;

namespace Zentro.App.Tests.Connection;

public sealed class RobotTabTests
{
    /// <summary>
    /// Asks the manager at each use, so a lambda given to Until sees the present mode. The name is
    /// also that of the type: PanelMode.Hidden means the enum value, a bare PanelMode this
    /// property.
    /// </summary>
    private static PanelMode PanelMode => UserPanelManager.Instance.PanelMode;

    [Fact]
    public void The_tab_shows_the_robot_finds_it_and_lets_it_go()
    {
        using var app = TestApp.Start();
        var robot = app.AddRobot("KVE12AB3", 1.36m, SerialService.First);
        robot.Battery = 57;
        app.OpenProfileList().ConnectInRobotTab();

        // The tab shortens the serial to its last three characters: "KVE12AB3" becomes "AB3".
        Assert.Equal(("AB3", "AB3", "1.36"),
            (app.TextOf("RobotHeader/RobotName"), app.TextOf("RobotConnected/RobotName"), app.TextOf("Version")));
        // A battery of 57 fills the shape to 0.57, in the header and on the page alike.
        Assert.All(["RobotHeader/Level", "RobotConnected/Level"],
            level => Assert.Equal(0.57f, app.Object(level).Require<Shape>().FillAmount));
        Assert.False(app.IsShown("UPTD4"));

        app.Tap("CS34");
        app.Until(() => robot.Written.Contains("A3 5C 03 04 00 06"));

        app.Tap("CS6");
        app.Until(() => !robot.IsConnected && app.CanTap("CS29"));
        // A disconnect that the user asks for must not raise the connection-lost panel, unlike a
        // robot that is switched off.
        Assert.False(app.IsShown("Battery") || app.IsShown("RobotName") || app.IsShown("ZentroConnectionLost"));
    }

    [Fact]
    public void An_old_robot_from_the_connect_screen_opens_the_tab_with_its_battery()
    {
        using var app = TestApp.Start();
        app.AddRobot(firmware: 1.20m);
        app.OpenConnectScreen().Scan().Tap("CS51");

        // UPTD4 can be tapped at firmware 1.20, while the first test finds it hidden at 1.36.
        app.Until(() => app.CanTap("UPTD4") && app.IsShown("RobotHeader/Battery") && app.IsShown("RobotConnected/Battery"));
    }

    [Fact]
    public void An_offer_that_was_put_off_does_not_take_over_a_panel_that_is_opened_for_something_else()
    {
        using var app = TestApp.Start();
        app.AddRobot(firmware: 1.20m);
        app.OpenProfileList().ConnectInRobotTab();
        var panel = UserPanelManager.Instance;
        // Hiding the panel puts the offer off. The second after the steering panel opens gives the
        // offer its chance to come back, so the final check would catch it.
        panel.HidePanel();
        app.Pass(2);

        panel.ShowSteeringPanel();
        app.Pass(1);

        Assert.Equal((UserPanelType.Settings, false), (panel.CurrentPanel, panel.CanClick()));
    }

    [Fact]
    public void On_the_companion_link_the_tab_offers_no_search()
    {
        using var app = TestApp.Start();
        app.OpenProfileList();

        // Switched before the tab opens, so that the tab is built up on the socket link. CS29,
        // which other tests tap to search, must then be absent.
        BluetoothFactory.Instance.SetConnectionToSocket();
        app.OpenRobotTab();

        Assert.True(app.IsShown("CS30") && !app.IsShown("CS29"));
    }

    [Fact]
    public void Losing_the_robot_raises_the_panel_and_pauses_the_game_until_it_is_back()
    {
        // The tab has begun on the simulated robot, so this is not the first connection that it follows.
        using var app = TestApp.Start();
        var robot = app.OpenProfileList().ConnectRobot();
        // Puts the game in play first; otherwise neither the pause nor the return to Gameplay
        // could be seen.
        SceneStateMachine.Instance.GameplayStart();

        robot.IsSwitchedOn = false;
        app.Until(() => app.CanTap("ZentroConnectionLost/Common7"));
        Assert.Equal((PanelMode.FullScreen, GameState.Pause), (PanelMode, SceneStateMachine.Instance.CurrentState));

        app.Tap("Common7");
        // Both buttons are blocked during an attempt. The robot is still off, so the attempt fails
        // and Common7 must become usable again within ten seconds.
        Assert.False(app.CanTap("Common7") || app.CanTap("Common4"));
        app.Until(() => app.CanTap("Common7"), seconds: 10);

        robot.IsSwitchedOn = true;
        app.Tap("Common7");
        app.Until(() => PanelMode == PanelMode.Hidden);
        Assert.Equal(GameState.Gameplay, SceneStateMachine.Instance.CurrentState);
        Assert.True(robot.IsConnected && app.OpenRobotTab().IsShown("RobotConnected"));
    }

    [Fact]
    public void In_a_fight_cancelling_asks_to_leave_it()
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app).Host(ZentroWarGameMode.OneVsOne);
        room.Join("Theo");
        room.StartFight();

        room.Robot.IsSwitchedOn = false;
        app.Until(() => app.CanTap("ZentroConnectionLost/Common4"));
        app.Tap("ZentroConnectionLost/Common4");

        // Cancelling only brings up the question: the lost panel stays and the scene is still the
        // fight.
        app.Until(() => Scenes.Find<BaseModal>() is not null, seconds: 2);
        Assert.True(app.IsShown("ZentroConnectionLost"));
        Assert.Equal(SceneNames.Fight, app.SceneName);
    }

    [Fact]
    public void A_Bluetooth_error_can_be_cancelled_and_does_not_come_back()
    {
        using var app = TestApp.Start();
        app.Bluetooth.Block();
        app.OpenProfileList().OpenRobotTab().Tap("CS29");
        app.Until(() => app.Sees("Bluetooth is switched off"));

        app.Tap("Common4");
        // Five seconds in which a repeated error would raise the panel again.
        app.Pass(5);

        Assert.Equal(PanelMode.Hidden, PanelMode);
        Assert.True(app.OpenRobotTab().CanTap("CS29"));
    }

    [Theory]
    [InlineData(18, "RobotDeviceList", 1)]
    [InlineData(20, "RobotNotConnected", 0)]
    public void Found_robots_are_forgotten_after_twenty_seconds_on_another_tab(int seconds, string page, int robots)
    {
        using var app = TestApp.Start();
        app.AddRobot();
        app.OpenProfileList().OpenRobotTab().Tap("CS29");
        app.Until(() => app.IsShown("RobotDeviceList"));

        // The time away counts from here. At 18 seconds the one robot is still listed; at 20 the
        // list is empty and the tab falls back to RobotNotConnected.
        RobotPanelManager.Current.DeactivateTab();
        app.Pass(seconds);
        app.OpenRobotTab();

        Assert.True(app.IsShown(page));
        Assert.Equal(robots, BluetoothFactory.Instance.Manager.DevicesList.List.Count);
    }
}
