/*
 * Checks which link the app settles on: companion socket, Bluetooth or simulated robot, and that
 * answers and events behave the same after switching. The tests work on the shared
 * BluetoothFactory and start from an empty app whose time they step themselves. The last one
 * covers the timer that reports a fired skill as missed.
 */
using Zentro.App.Core.Modals;
using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Tests.RobotLink;

public sealed class LinkChoiceTests
{
    private static BluetoothFactory Link => BluetoothFactory.Instance;

    [Fact]
    public void Without_a_companion_the_link_quietly_becomes_Bluetooth()
    {
        using var app = TestApp.Empty();
        var announced = false;
        Link.ConnectionTypeChanged += () => announced = true;
        Link.Initialize();
        // Waits of 2.45 s and then 0.1 s enclose the limit of about 2.5 s after which the link
        // falls back to Bluetooth.
        app.Pass(2.45);
        Assert.Equal((ConnectionType.Socket, false), (Link.GetConnectionType(), Link.LinkChosen.IsCompleted));

        app.Pass(0.1);
        Assert.Equal((ConnectionType.Bluetooth, true), (Link.GetConnectionType(), Link.LinkChosen.IsCompleted));

        app.Pass(5);
        // The fall-back raises no change event, opens no dialog and logs nothing above Info.
        Assert.False(announced);
        Assert.Empty(Scenes.FindAll<BaseModal>());
        Assert.All(app.Logged, entry => Assert.Equal(LogLevel.Info, entry.Level));
    }

    [Fact]
    public void The_simulated_robot_outlasts_the_fail_over_and_answers_through_the_receiver()
    {
        using var app = TestApp.Empty();
        var completions = 0;
        Link.InstructionCompleted += () => completions++;
        Link.Initialize();
        Link.DontHaveZentroMode = true;
        Assert.Equal(0, app.Await(Link.SensorBridgeFactory.SensorBridge.GetBatteryStateAsync(default)));

        var distances = new List<(int, int)>();
        Link.ZentroDistanceTravelled += (left, right) => distances.Add((left, right));
        Link.Sender.MoveFreelyAsync(-5, 300);
        var bark = Link.Sender.PlaySoundAsync(Sounds.dog, default, ConfirmationMode.AfterCompleted);
        // Together with the 0.2 s below this passes the 2.5 s limit, so a fall-back that replaced
        // the simulated robot would show. The bark ends between the two waits.
        app.Pass(2.7);
        Assert.False(bark.IsCompleted);
        app.Pass(0.2);

        Assert.Equal((true, 1, false), (bark.IsCompletedSuccessfully, completions, Link.IsZentroConnected));
        // A distance comes back as one signed byte: 300 - 256 = 44, while -5 fits and stays.
        Assert.Equal([(-5, 44)], distances);
    }

    [Fact]
    public void One_answer_is_handed_out_in_each_frame_however_often_the_link_has_changed()
    {
        using var app = TestApp.Empty();
        Link.SetConnectionToBluetooth();
        Link.SetConnectionToSocket();
        app.Step();
        Link.SetConnectionToBluetooth();
        Assert.Equal(ConnectionType.Bluetooth, Link.GetConnectionType());
        Link.SetConnectionToFakeBluetooth();

        var completions = 0;
        Link.InstructionCompleted += () => completions++;
        // Two answers are now waiting, and one step may hand out one. A handler left over from the
        // earlier switches would make it two.
        Link.Sender.StopProgram();
        Link.Sender.StopProgram();
        app.Step();
        Assert.Equal(1, completions);
        app.Step();
        Assert.Equal(2, completions);
    }

    [Theory]
    [InlineData(ZentroSkillType.LaserGun, "10.0.0.1", 0)]
    [InlineData(ZentroSkillType.SolarStorm, "10.0.0.1", 1)]
    [InlineData(ZentroSkillType.LaserGun, "10.0.0.2", 1)]
    public void A_fired_skill_misses_unless_that_very_shot_is_confirmed(ZentroSkillType confirmed, string attacker, int expectedMisses)
    {
        using var app = TestApp.Empty();
        var misses = 0;
        var wait = new SkillTimeoutWorkaround(() => misses++, ZentroSkillType.LaserGun, "10.0.0.1");
        wait.StartTimer();
        // The confirmation comes while the timer still runs. It counts when both skill and address
        // match; either way the timer has finished 2 s later.
        app.Pass(0.6);
        wait.SkillReceived(confirmed, attacker);
        app.Pass(2);
        Assert.Equal((expectedMisses, true), (misses, wait.IsFinished));
    }
}
