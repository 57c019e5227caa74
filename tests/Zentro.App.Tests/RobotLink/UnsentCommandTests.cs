/*
 * Checks what happens to commands when no robot is connected, over the companion link and over
 * Bluetooth: what is logged, how their tasks end and that nothing is sent. Start prepares either
 * link, with or without a robot, and Lose takes the robot away again. The first test runs the
 * Commands table once and then follows the log for a minute, since repeats are counted rather than
 * logged. The second presses colours for ten minutes and reads the log file written on quitting.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Zentro.App.Core.Navigation;
using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;
using Zentro.Base.RobotLink.Catalogues;
using Zentro.StandIns.Companion;
using Zentro.TestRobots;

namespace Zentro.App.Tests.RobotLink;

/// <summary>A command for a robot that is not there, over the companion product that reports none and over Bluetooth.</summary>
public sealed class UnsentCommandTests : IDisposable
{
    /// <summary>
    /// These serve as theory arguments and decide the branch in Start and Lose, where anything but
    /// Bluetooth means the companion.
    /// </summary>
    private const string Companion = "companion", Bluetooth = "Bluetooth";
    private const string NotSent = " not sent: no robot is connected.";
    /// <summary>
    /// Number of instructions the companion gets when the app connects; they are skipped before
    /// looking for commands.
    /// </summary>
    private const int Greeting = 3;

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

    /// <summary>
    /// Stays null over Bluetooth, which the first test uses to tell the links apart.
    /// </summary>
    private CompanionServer? companion;
    /// <summary>
    /// Set only when Start is asked for a robot over Bluetooth; the companion merely reports one by
    /// name.
    /// </summary>
    private TestRobot? robot;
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
        var before = app.Logged.Count;

        // ToList sends the commands once, here and in table order. Left lazy, the query would send
        // them again each time it is read below.
        var commands = Commands.Select(row => row.Command(Link.Sender)).ToList();
        Link.Sender.MoveFreelyAsync(50, 50);

        // The wheel speeds go five times a second while the robot drives, and go unsaid.
        var said = app.Logged.Skip(before).Where(entry => entry.Message.EndsWith(NotSent, StringComparison.Ordinal)).ToList();
        // Thirteen rows give ten lines: SetColorAsync has three rows and PlaySoundAsync two, but a
        // repeated name is logged the first time and then counted.
        Assert.Equal(Commands.Select(row => row.Said + NotSent).Distinct(), said.Select(entry => entry.Message));
        Assert.All(said, entry => Assert.Equal(LogLevel.Info, entry.Level));
        // Compares row by row with the column for this link. The two columns differ in the first
        // row, a colour without confirmation.
        Assert.Equal(
            Commands.Select(row => link == Companion ? row.CompletesOverCompanion : row.CompletesOverBluetooth),
            commands.Select(command => command.IsCompletedSuccessfully));
        Assert.All(commands.Where(command => !command.IsCompletedSuccessfully),
            command => Assert.IsType<RobotNotConnectedException>(command.Exception?.InnerException));

        // Instructions keep their order, so a question to the companion product comes after any command that went. It and the
        // readings of the sensors go whatever the robot.
        const string Question = """{"connectedZentroNames":1}""";
        Link.Sender.GetConnectedRobotNames();
        if (companion is not null)
        {
            // The question is the last instruction sent, so once it has arrived, any command that
            // slipped through would be in the list before it.
            app.Settle(() => companion.Instructions.Any(instruction => instruction.Json == Question));
            Assert.Equal(
                [Question],
                companion.Instructions.Skip(Greeting).Where(instruction => instruction.Id != "sensor").Select(instruction => instruction.Json));
        }

        // A command said once more is counted; a minute later comes the count.
        Link.Sender.StopAsync(None).ForgetTimeout();
        app.Pass(59);
        // The wider search text also matches the counting lines, so an unchanged number after 59 s
        // means that neither a repeat nor a count has been logged.
        Assert.Equal(said.Count, app.Logged.Skip(before).Count(entry => entry.Message.Contains(" not sent", StringComparison.Ordinal)));
        // Now 60.1 s. The counts leave out the line already logged: three colours give 2, two
        // sounds give 1, and StopAsync from the table and from above gives 1.
        app.Pass(1.1);
        Assert.Equal(
            [
                "SetColorAsync not sent 2 more times within a minute: no robot is connected.",
                "PlaySoundAsync not sent 1 more times within a minute: no robot is connected.",
                "StopAsync not sent 1 more times within a minute: no robot is connected.",
            ],
            app.Logged.Skip(before).Select(entry => entry.Message).Where(line => line.Contains(" more times within a minute: ")));
    }

    [Theory]
    [InlineData(Companion)]
    [InlineData(Bluetooth)]
    public void Ten_minutes_of_colour_presses_for_a_lost_robot_leave_the_loss_in_the_log_file(string link)
    {
        // The development build also says how it builds each frame.
        Start(link, withRobot: true, options => options.IsDevelopment = true);
        app.Open(SceneNames.Analog);
        app.Tap("Colors");
        // Comes after the screen is open, so the presses start on a screen that had a robot.
        Lose(link);

        // Measured on the app's own clock, so ten minutes pass without being slept.
        var end = app.Time.GetUtcNow() + TimeSpan.FromMinutes(10);
        var presses = 0;
        // Counts the presses made, at most about 600 / 0.4 = 1500, for comparison with the numbers
        // in the log.
        for (; app.Time.GetUtcNow() < end; presses++)
        {
            // As fast as a child pressed on in a trial, and a colour that is already chosen would not be sent again.
            app.Tap(presses % 2 == 0 ? "red" : "blue");
            app.Pass(0.4);
        }

        // Quitting writes the log and tells the count of the last minute, which has not passed yet.
        app.Quit();
        // Entries in the file are separated by a blank line, so a split on two line breaks gives
        // one string per entry.
        var entries = File.ReadAllText(Path.Combine(app.DataFolder, "Logs", "logs.txt")).Split("\n\n", StringSplitOptions.RemoveEmptyEntries);
        // Written before the presses began; it would be gone if a flood of unsent commands had
        // pushed older entries out.
        Assert.Contains(entries, entry => entry.Contains($"Loaded scene {SceneNames.Analog}", StringComparison.Ordinal));
        Assert.Contains(entries, entry => entry.Contains($"{ConnectionStates.UnexpectedlyDisconnected}", StringComparison.Ordinal));
        var unsent = entries.Where(entry => entry.Contains("SetColorAsync not sent", StringComparison.Ordinal)).ToList();
        // One first line and roughly one count per minute, instead of a line for each press.
        Assert.InRange(unsent.Count, 2, 12);
        var counted = unsent.Select(entry => Regex.Match(entry, @"not sent (\d+) more times")).Where(count => count.Success);
        // The first press is logged without a number and the others are in the counts, so 1 plus
        // their sum must equal the presses, with none lost.
        Assert.Equal(presses, 1 + counted.Sum(count => int.Parse(count.Groups[1].Value, CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// The robot is optional because the first test needs a link that never had one. The options
    /// callback runs on both links.
    /// </summary>
    private void Start(string link, bool withRobot = false, Action<TestOptions>? configure = null)
    {
        if (link == Bluetooth)
        {
            app = TestApp.Empty(configure);
            if (withRobot)
                robot = app.ConnectRobot();
            else
                Link.SetConnectionToBluetooth();
            // Leaves before any companion server is made, so its field stays null.
            return;
        }

        companion = new CompanionServer();
        app = TestApp.Empty(options =>
        {
            // The server must already exist, as its port is read here while the app is being
            // built.
            options.Settings["Companion:Port"] = $"{companion.Port}";
            configure?.Invoke(options);
        });
        Link.Initialize();
        // Waits for the whole greeting, so that skipping it later does not swallow a command or
        // leave part of it behind.
        app.Settle(() => Link.LinkChosen.IsCompleted && companion.Instructions.Count == Greeting);
        if (withRobot)
        {
            companion.Emit("robotConnected", new { name = "KVE12AB3" });
            app.Settle(() => Link.IsZentroConnected);
        }
    }

    /// <summary>
    /// Over Bluetooth this needs a Start with a robot, or the field is null. Both ways end in the
    /// same state, which is awaited so that later presses meet a robot already lost.
    /// </summary>
    private void Lose(string link)
    {
        if (link == Bluetooth)
            robot!.DropLink();
        else
            companion!.Emit("robotDisconnected", new { name = "KVE12AB3" });
        app.Settle(() => Link.Manager.ConnectionState == ConnectionStates.UnexpectedlyDisconnected);
    }
}
