/*
 * Checks the bytes exchanged with a robot, and how commands wait for answers. The test class is
 * the transport: the sender writes through it and it records each frame as hex, while Hear feeds
 * answers into the receiver, which passes them to the sender, the sensor bridge and the versions.
 * A frame is a code, its bitwise complement, a length, the payload and a check byte. The length
 * counts payload and check byte; the check byte is the low byte of the payload's sum plus the
 * number of payload bytes. For D2 2D 03 DB DB B8 that is DB + DB + 2 = 1B8, so B8.
 */
using CsCheck;
using Zentro.Base.RobotLink;
using Zentro.Base.RobotLink.Catalogues;
using Zentro.Base.RobotLink.Frames;
using Zentro.Base.RobotLink.Sensors;
using Zentro.Base.RobotLink.Simulation;

namespace Zentro.Base.Tests.RobotLink;

public sealed class FrameTests : ISendingToRobotAsync
{
    private const string Completion = "D2 2D 03 DB DB B8";
    /// <summary>
    /// Carries a sonar value of 25 (19) and a battery of 57 (39), which the noise test looks for.
    /// </summary>
    private const string Reading = "D0 2F 06 A9 19 01 2C 39 2D";
    private const string VersionRequest = "C2 3D 03 CD CE 9D";

    private static readonly CancellationToken None = CancellationToken.None;

    /// <summary>
    /// Keyed by name because a theory's inline data can hold strings but not delegates. The test
    /// for a disconnected robot starts all of them too, so a command added here is covered there as
    /// well.
    /// </summary>
    private static readonly Dictionary<string, Func<DataSender, Task>> Commands = new()
    {
        ["stop"] = robot => robot.StopAsync(None),
        ["reverse"] = robot => robot.MoveVerticalAsync(-300, 40, None),
        ["step"] = robot => robot.MoveVerticalAsync(11, 10, None),
        ["turn"] = robot => robot.RotateAsync(179, 0, None),
        ["spin"] = robot => robot.RotateAsync(-361, 100, None),
        ["colour"] = robot => robot.SetZentroColorAsync(new(new RGB(1, 0.5f, 0)), None, ConfirmationMode.AfterReceived),
        ["eyes"] = robot => robot.SetZentroEyesColorAsync(Colors.white, None),
        ["antennas"] = robot => robot.SetZentroAntennaColorAsync(ZentroWarColors.red, None),
        ["bark"] = robot => robot.PlaySoundAsync(Sounds.dog, None, ConfirmationMode.AfterCompleted),
        ["beep"] = robot => robot.PlaySoundAsync(SpecialSounds.im_here, None, ConfirmationMode.AfterReceived),
        ["infrared"] = robot => robot.EnableIrCommunicationAsync(true),
        ["fire"] = robot => robot.SendIrAction(spell: 7, spellLevel: 1, connectionId: 3, None),
        ["upload"] = robot => robot.InitializeSoundUpload(70_000, 100, null, null),
        ["rename"] = robot => robot.SendRenameRecordAction(100, [.. Enumerable.Repeat((byte)1, 20)]),
        ["names"] = robot => robot.GetRobotRecordedSoundNames(null, null),
    };

    private readonly List<string> written = [];
    private readonly SensorBridgeFactory bridges = new();
    private readonly RobotSoftVersion versions = new();
    private readonly BluetoothReceiver receiver;
    private readonly BluetoothSender sender;
    private int completions;
    /// <summary>
    /// The sender gets a delegate that reads this field, so a test can cut the connection after
    /// construction.
    /// </summary>
    private bool isConnected = true;

    public FrameTests()
    {
        bridges.CreateSensorBridge(this);
        receiver = new BluetoothReceiver(bridges, versions, null);
        // Subscribed before any command starts, so the count covers completions that no command
        // was waiting for.
        receiver.InstructionCompletedEvent += () => completions++;
        sender = new BluetoothSender(this, receiver, () => isConnected);
    }

    /// <summary>
    /// The write itself reports failure after recording the frame. Commands must neither end early
    /// nor write again because of it; they wait for the robot's answer or their own time limit.
    /// </summary>
    Task<byte[]> ISendingToRobotAsync.SendToRobotAsync(byte[] data)
    {
        written.Add(FramesHelper.ByteToHexString(data).TrimEnd());
        return Task.FromException<byte[]>(new TimeoutException());
    }

    /// <summary>
    /// Numbers go high byte first: 300 is 01 2C and 70,000 is 00 01 11 70. Movement speeds are
    /// offset by 100, with the sign taken from the distance or angle, so -300 at speed 40 sends 100
    /// - 40 = 60 (3C), and 11 at speed 10 sends 110 (6E). Colour channels are rounded here, so 0.5
    /// gives 80. The 20 name bytes of a rename are cut to 15, which makes a frame of 20 bytes.
    /// </summary>
    [Theory]
    [InlineData("stop", "B3 4C 04 AA BA CA 31", 5)]
    [InlineData("reverse", "B1 4E 04 3C 01 2C 6C", 40)]
    [InlineData("step", "B1 4E 04 6E 00 0B 7C", 6)]
    [InlineData("turn", "B2 4D 04 64 00 B3 1A", 4)]
    [InlineData("spin", "B2 4D 04 00 01 69 6D", 10)]
    [InlineData("colour", "A2 5D 05 FF 80 00 02 85", 5)]
    [InlineData("eyes", "A0 5F 05 FF FF FF 02 03", 5)]
    [InlineData("antennas", "A1 5E 05 FF 30 00 02 35", 5)]
    [InlineData("bark", "A3 5C 03 25 02 29", 3)]
    [InlineData("beep", "A3 5C 03 04 01 07", 0.3)]
    [InlineData("infrared", "C8 37 03 01 AA AD", 3)]
    [InlineData("fire", "C5 3A 04 07 03 01 0E", 1)]
    [InlineData("upload", "E2 1D 06 64 00 01 11 70 EB", 3)]
    [InlineData("rename", "E6 19 11 64 01 01 01 01 01 01 01 01 01 01 01 01 01 01 01 83", 3)]
    [InlineData("names", "E7 18 03 AA AB 57", 10)]
    public void A_command_writes_its_frame_once_and_times_out_unanswered(string name, string frame, double seconds)
    {
        using var stage = TestStage.Start();
        var command = Commands[name](sender);
        // Stopping 0.05 seconds short of the limit and then passing 0.1 brackets the timeout from
        // both sides.
        stage.Pass(seconds - 0.05);
        Assert.False(command.IsCompleted);

        stage.Pass(0.1);
        // A completion that arrives too late must not turn the timeout into a success.
        Hear(Completion);
        Assert.IsType<TimeoutException>(command.Exception?.InnerException);
        Assert.Equal([frame], written);
    }

    [Fact]
    public void One_completion_ends_every_waiting_command_but_not_the_wait_for_names()
    {
        using var stage = TestStage.Start();
        var outcomes = new List<string>();
        Task[] commands = [sender.StopAsync(None), sender.RotateAsync(90, 50, None)];
        sender.GetRobotRecordedSoundNames(() => outcomes.Add("names"), () => outcomes.Add("no names"));

        Hear(Completion);
        Assert.All(commands, command => Assert.True(command.IsCompletedSuccessfully));
        Assert.Empty(outcomes);

        // Answers the request for names. Passing 11 seconds afterwards goes beyond its limit of 10
        // and shows that the failure callback does not follow the success.
        Hear("D8 27 03 01 41 44");
        stage.Pass(11);
        Assert.Equal(["names"], outcomes);
    }

    /// <summary>
    /// Commands with a confirmation fail at once with RobotNotConnectedException, whereas
    /// unconfirmed ones simply succeed without writing. The version request is the exception that
    /// still goes out.
    /// </summary>
    [Fact]
    public void A_robot_that_is_not_connected_is_sent_only_the_version_request_and_nothing_waits_for_it()
    {
        using var stage = TestStage.Start();
        isConnected = false;
        var outcomes = new List<string>();
        var waiting = Commands.Values.Select(start => start(sender)).ToList();
        sender.InitializeSoundUpload(70_000, 100, () => outcomes.Add("uploading"), () => outcomes.Add("not uploading"));
        sender.SendRenameRecordAction(100, [1], () => outcomes.Add("renamed"), () => outcomes.Add("not renamed"));
        Task[] unconfirmed = [sender.MoveFreelyAsync(50, 50), sender.PlaySoundAsync(Sounds.dog, None, ConfirmationMode.WithoutConfirmation)];
        sender.StopProgram();
        sender.GetRobotSoftVersion();

        Assert.All(waiting, command => Assert.IsType<RobotNotConnectedException>(command.Exception?.InnerException));
        Assert.All(unconfirmed, command => Assert.True(command.IsCompletedSuccessfully));
        // Failure callbacks are not run inside the call that starts the command; they come once
        // the stage moves on.
        Assert.Empty(outcomes);
        stage.Pass(11);
        Hear(Completion);
        Assert.Equal(["not uploading", "not renamed"], outcomes);
        Assert.Equal([VersionRequest], written);
        Assert.DoesNotContain(stage.Logged, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void A_cancelled_or_impossible_command_writes_nothing()
    {
        using var stage = TestStage.Start();
        // A token cancelled beforehand gives a cancelled task, while the two bad arguments below
        // throw directly from the call. The explicit void lambdas make Record.Exception check for
        // that synchronous throw and ignore the returned task.
        Assert.True(sender.RotateAsync(90, 50, new CancellationToken(canceled: true)).IsCanceled);
        Assert.IsType<ArgumentOutOfRangeException>(Record.Exception(void () => sender.MoveFreelyAsync(101, 0)));
        Assert.IsType<OverflowException>(Record.Exception(void () => sender.SendIrAction(1, 1, 256, None)));
        Assert.Empty(written);
    }

    [Fact]
    public void Answers_are_handed_out_one_for_each_scan_and_broken_ones_never()
    {
        using var stage = TestStage.Start();
        // Four frames arrive together: a reading whose check byte is 00 instead of 2D, a
        // completion, a version answer with a correct check byte but one payload byte fewer than a
        // full one, and another completion. The first scan skips the broken reading and delivers a
        // completion, the second is spent on the short version answer, and the third delivers the
        // last completion.
        Hear($"D0 2F 06 A9 19 01 2C 39 00 {Completion} D5 2A 06 01 00 01 24 01 2C {Completion}");
        Assert.Equal(1, completions);
        receiver.NewAnalyzeBuffer();
        Assert.Equal(1, completions);
        receiver.NewAnalyzeBuffer();
        // Battery and version still hold their zero defaults, so neither bad frame left a partial
        // result behind.
        Assert.Equal((2, 0, 0f), (completions, bridges.SensorBridge.Sensors.Battery, versions.MainboardVersion));
    }

    [Fact]
    public void A_listener_that_throws_hears_its_frame_once_and_does_not_silence_the_others()
    {
        using var stage = TestStage.Start();
        stage.ExpectsFailures = true;
        // Added before the command starts to listen, so the exception is thrown ahead of the
        // command's own handler, which must still run.
        receiver.InstructionCompletedEvent += () => throw new InvalidOperationException();
        var command = sender.StopAsync(None);

        Hear(Completion);
        // A second scan would raise the failure again if the frame had stayed in the buffer.
        receiver.NewAnalyzeBuffer();

        Assert.Single(stage.TakeFailures());
        Assert.True(command.IsCompletedSuccessfully);
    }

    [Fact]
    public void Battery_listeners_hear_changes_only()
    {
        using var stage = TestStage.Start();
        var heard = new List<int>();
        bridges.SubscribeToBatteryStateEvent(heard.Add);
        var robot = new ZentroReceiver(receiver);
        // The first 0 equals the initial state and the second 57 repeats the last value, so
        // neither is announced; the return to 0 is.
        foreach (var battery in new[] { 0, 57, 57, 0 })
        {
            var reading = new ZentroSensors { Battery = battery, TouchSensor = 1, LineSensor = new(true, false, false, true) };
            robot.SendSensorsValue(reading);
            receiver.NewAnalyzeBuffer();
            // Comparing the whole reading checks that writing and parsing a sensor frame are exact
            // opposites, also when the battery has not changed.
            Assert.Equal(reading, bridges.SensorBridge.Sensors);
        }

        Assert.Equal([57, 0], heard);
    }

    [Fact]
    public void Noise_in_any_split_never_stops_the_receiver_from_reading_on()
    {
        using var stage = TestStage.Start();
        // Noise that is rich in headers gets further into the parser than plain random bytes do.
        var header = Gen.Select(Gen.Enum<DataFramesPreambles>(), Gen.Byte, (code, length) => new[] { (byte)code, (byte)~code, length });
        Gen.OneOf(Gen.Byte.Array[0, 40], header).Array[0, 60].Sample(
            notifications =>
            {
                // A new bridge and receiver for each sample keep leftover bytes of one sample out
                // of the next, so a failing sample can be reproduced alone.
                var sensors = new SensorBridgeFactory();
                sensors.CreateSensorBridge(this);
                var noisy = new BluetoothReceiver(sensors, versions, null);
                foreach (var bytes in notifications)
                {
                    noisy.ProcessReceivedBytes(bytes);
                    noisy.NewAnalyzeBuffer();
                }

                // Noise that passes for the start of a long frame may swallow an answer, but not the ones after it.
                for (var answers = 0; answers < 4; answers++)
                {
                    noisy.ProcessReceivedBytes(Bytes(Reading));
                    // Scanning several times per answer lets the receiver work through leftover
                    // noise, since one scan hands out at most one frame.
                    for (var scans = 0; scans < 5; scans++)
                        noisy.NewAnalyzeBuffer();
                }

                Assert.Equal((25, 57), (sensors.SensorBridge.Sensors.SonarSensor, sensors.SensorBridge.Sensors.Battery));
            },
            iter: 2000,
            threads: 1);
    }

    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    /// <summary>
    /// Scans once, so at most one frame is delivered however many the bytes contain. The stage
    /// frame that follows lets waiting code react before the test goes on.
    /// </summary>
    private void Hear(string hex)
    {
        receiver.ProcessReceivedBytes(Bytes(hex));
        receiver.NewAnalyzeBuffer();
        Stage.Current.RunFrame();
    }
}
