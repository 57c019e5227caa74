using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;
using Zentro.Base.RobotLink.Catalogues;
using Zentro.StandIns.Companion;

namespace Zentro.App.Tests.RobotLink;

/// <summary>A command for a robot that is not there, over the companion product that reports none and over Bluetooth.</summary>
public sealed class UnsentCommandTests : IDisposable
{
    private const string Companion = "companion", Bluetooth = "Bluetooth";
    private const string NotSent = " not sent: no robot is connected.";

    private static readonly CancellationToken None = CancellationToken.None;

    // What each command says, and whether it completes over the companion link and over Bluetooth, where a colour always waits.
    private static readonly (string Said, Func<DataSender, Task> Command, bool CompletesOverCompanion, bool CompletesOverBluetooth)[]
        Commands =
        [
            ("SetColorAsync", robot => robot.SetZentroColorAsync(Colors.red, None, ConfirmationMode.WithoutConfirmation), true, false),
            ("SetColorAsync", robot => robot.SetZentroColorAsync(Colors.red, None, ConfirmationMode.AfterCompleted), false, false),
            ("SetColorAsync", robot => robot.SetZentroAntennaColorAsync(Colors.red, None), false, false),
            ("PlaySoundAsync", robot => robot.PlaySoundAsync(Sounds.dog, None, ConfirmationMode.WithoutConfirmation), true, true),
            ("PlaySoundAsync", robot => robot.PlaySoundAsync(Sounds.dog, None, ConfirmationMode.AfterReceived), false, false),
            ("RotateAsync", robot => robot.RotateAsync(90, 50, None), false, false),
            ("MoveVerticalAsync", robot => robot.MoveVerticalAsync(30, 50, None), false, false),
            ("StopAsync", robot => robot.StopAsync(None), false, false),
            ("EnableIrCommunicationAsync", robot => robot.EnableIrCommunicationAsync(true), false, false),
            ("SendRenameRecordAction", robot => robot.SendRenameRecordAction(100, [1]), false, false),
            ("InitializeSoundUpload", robot => robot.InitializeSoundUpload(70_000, 100, null, null), false, false),
            ("GetRobotRecordedSoundNames", robot => robot.GetRobotRecordedSoundNames(null, null), false, false),
            ("StopProgram", robot =>
            {
                robot.StopProgram();
                return Task.CompletedTask;
            }, true, true),
        ];

    private CompanionServer? companion;
    private TestApp app = null!;

    private static BluetoothFactory Link => BluetoothFactory.Instance;

    public void Dispose()
    {
        companion?.Dispose();
        app.Dispose();
    }

    [Theory]
    [InlineData(Companion)]
    [InlineData(Bluetooth)]
    public void Each_link_says_alike_that_a_command_went_unsent_and_ends_it_as_before(string link)
    {
        Start(link);
        var before = (Logged: app.Logged.Count, Instructions: companion?.Instructions.Count);

        var commands = Commands.Select(row => row.Command(Link.Sender)).ToList();
        Link.Sender.MoveFreelyAsync(50, 50);

        // The wheel speeds go five times a second while the robot drives, and go unsaid.
        Assert.Equal(
            Commands.Select(row => row.Said + NotSent),
            app.Logged.Skip(before.Logged).Where(entry => entry.Message.EndsWith(NotSent, StringComparison.Ordinal)).Select(entry =>
            {
                Assert.Equal(LogLevel.Info, entry.Level);
                return entry.Message;
            }));
        Assert.Equal(
            Commands.Select(row => link == Companion ? row.CompletesOverCompanion : row.CompletesOverBluetooth),
            commands.Select(command => command.IsCompletedSuccessfully));
        Assert.All(commands.Where(command => !command.IsCompletedSuccessfully),
            command => Assert.IsType<RobotNotConnectedException>(command.Exception?.InnerException));
        app.Pass(1);
        Assert.Equal(before.Instructions, companion?.Instructions.Count);
    }

    private void Start(string link)
    {
        if (link == Bluetooth)
        {
            app = TestApp.Empty();
            Link.SetConnectionToBluetooth();
            return;
        }

        companion = new CompanionServer();
        app = TestApp.Empty(options => options.Settings["Companion:Port"] = $"{companion.Port}");
        Link.Initialize();
        app.Settle(() => Link.LinkChosen.IsCompleted && companion.Instructions.Count == 3);
    }
}
