/*
 * Drives the recorder screen from microphone to robot slot, with a TestRobot that logs each frame
 * it is sent and can be told to fail. Most tests call OpenRecorder, make a recording, start the
 * upload with RS11 and then compare the badge on screen with the frames in the log. An upload
 * writes E6 with the name, E2 with the sound and E7 to ask for the names, in that order. In the
 * frames spelled out here the last byte is the low byte of the sum of those before it.
 */
using Zentro.App.Core.Modals.Dialogs;
using Zentro.App.Core.Navigation;
using Zentro.App.Play.Recorder;
using Zentro.Platform.Bluetooth;
using Zentro.Platform.Mp3;
using Zentro.TestRobots;

namespace Zentro.App.Tests.Play;

public sealed class RecorderTests
{
    /// <summary>
    /// Firmware from 2 up is sent the WAV itself, older firmware an MP3, so the two values cover
    /// both encoders.
    /// </summary>
    [Theory]
    [InlineData(2.07)]
    [InlineData(1.36)]
    public void A_full_recording_reaches_its_slot_under_its_name(decimal firmware)
    {
        using var app = TestApp.Empty();
        var robot = OpenRecorder(app, firmware);
        app.RecordInFull();
        Assert.False(app.Options.Microphone.IsOpen);
        app.Fill("NewName", "Cat");
        app.Tap("RecordedSound/Play");
        app.Until(() => app.IsShown("Bar"));
        // Connecting and opening the screen also write frames; clearing them leaves the upload
        // alone in the log.
        robot.ClearWritten();
        Send(app);

        var bytes = robot.Sounds[100].Bytes;
        Assert.True(app.IsShown("CheckBadge"));
        Assert.Equal(["E6", "E2", "E7"], robot.Written.Select(frame => frame[..2]));
        // 64 is track 100 in hex and 43 61 74 spells Cat. The 05 counts the track, three letters
        // and the closing byte; the bytes before the last add up to 280 hex, hence 80.
        Assert.Equal("E6 19 05 64 43 61 74 80", robot.Written[0]);
        Assert.StartsWith($"E21D0664{bytes.Length:X8}", robot.Written[1].Replace(" ", ""));
        Assert.Equal(File.ReadAllBytes(Path.Combine(app.DataFolder, "wavtest.wav")), bytes);
        // Three seconds of 22050 two-byte samples make 132,300 bytes, and the WAV header adds 44.
        if (firmware >= 2)
            Assert.Equal(132_344, bytes.Length);
        else // MPEG-2 layer III, 128 kbit/s at 22050 Hz, one channel.
            Assert.Equal((0xFF, 0xF3, 0xC0, 0xC0), (bytes[0], bytes[1], bytes[2] & 0xFC, bytes[3] & 0xC0));

        var heard = firmware >= 2 ? Wav.Decode(bytes, "sent") : Mp3Decoder.Decode(bytes, "sent");
        // Takes the second from 1 to 2, clear of the start and end of the recording.
        var second = heard.Samples.Slice(22050, 22050).ToArray();
        Assert.Equal((1, 22050), (heard.Channels, heard.Frequency));
        Assert.Equal(3, heard.Length, 0.15);
        // Counts the steps from below zero to zero or above, one per wave, so a 440 Hz tone gives
        // 440, give or take one at the edges.
        Assert.InRange(second.Zip(second.Skip(1)).Count(pair => pair is ( < 0, >= 0)), 439, 441);
        Assert.Equal(0.08, second.Max(), 0.006);

        app.Tap("SendSound/Common8");
        Assert.Equal("Cat", app.TextOf("Slot0"));
    }

    [Fact]
    public void A_link_lost_midway_shows_the_error_page()
    {
        using var app = TestApp.Empty();
        var robot = OpenRecorder(app);
        robot.FailAt(RobotStep.SoundData, Fault.DropLink, after: 100);
        app.RecordInFull();
        Send(app);

        Assert.True(app.IsShown("WarningBadge"));
        // A sound that arrived only in part must not be kept as a slot.
        Assert.Empty(robot.Sounds);
    }

    [Fact]
    public void A_silent_robot_is_asked_twice_and_a_cancelled_attempt_sends_no_more()
    {
        using var app = TestApp.Empty();
        var robot = OpenRecorder(app);
        app.RecordInFull();
        // Silenced only now, because connecting and opening the recorder need a robot that
        // answers.
        robot.IsSilent = true;
        app.Tap("RS11");
        app.Until(() => app.IsShown("RS16"));
        Assert.Equal(2, robot.WrittenWith("E6").Count);

        // RS16 starts a second attempt, which writes the third E6, and Common4 cancels it. The
        // reply sent afterwards must not release the sound data, so no E2 may follow.
        app.Tap("RS16");
        app.Tap("SendSound/Common4");
        robot.IsSilent = false;
        robot.Send("D2 2D 03 DB DB B8");
        app.Pass(10);
        Assert.Equal(3, robot.WrittenWith("E6").Count);
        Assert.Empty(robot.WrittenWith("E2"));
    }

    [Fact]
    public void Steering_behind_a_cancelled_upload_is_not_replayed_after_it()
    {
        using var app = TestApp.Empty();
        StartAStalledUpload(app);
        app.Tap("SendSound/Common4");
        app.Find<ModalRecordSound>().ExitButton.Click();
        app.Pass(1);
        // Counted a second after leaving, so that calls caused by the cancelling itself are
        // already included.
        var calls = app.Bluetooth.Calls.Count;

        var point = app.Press(app.Object("Forward"));
        app.Pass(1);
        app.Release(point);
        // A minute gives steering that was queued behind the upload ample time to show up as extra
        // calls.
        app.Pass(60);

        Assert.Equal((false, calls), (BluetoothLEHardwareInterface.IsUploading, app.Bluetooth.Calls.Count));
    }

    [Fact]
    public void A_late_report_for_an_earlier_attempt_does_not_complete_this_one()
    {
        using var app = TestApp.Empty();
        var robot = StartAStalledUpload(app);

        // Both frames are well formed and arrive while this upload is stalled, so only the state
        // of the upload can tell that they do not belong to it.
        robot.Send("D2 2D 03 DB DB B8");
        robot.Send("D8 27 05 02 48 69 00 B7");
        app.Pass(1);

        Assert.True(app.IsShown("SendBadge"));
    }

    [Fact]
    public void Completion_reports_are_no_substitute_for_the_names_reply()
    {
        using var app = TestApp.Empty();
        var robot = OpenRecorder(app);
        // The first two commands, E6 and E2, work and the sound arrives; E7 then goes unanswered,
        // so the screen keeps waiting until it gives up.
        robot.FailAt(RobotStep.Command, Fault.Ignore, after: 2);
        RecordBriefly(app);
        app.Tap("RS11");
        app.Settle(() => robot.Sounds.Count == 1);
        app.Pass(1);
        robot.Send("D2 2D 03 DB DB B8");
        app.Pass(1);
        Assert.True(app.IsShown("SendBadge"));
        app.Until(() => app.IsShown("WarningBadge"));
    }

    [Fact]
    public void A_sound_that_cannot_be_encoded_fails_the_upload()
    {
        using var app = TestApp.Empty();
        var robot = OpenRecorder(app);
        // A folder where the MP3 file should go makes writing it fail. The default firmware takes
        // the MP3 route, and encoding comes before the first frame, so no E6 is written.
        Directory.CreateDirectory(Path.Combine(app.DataFolder, "mp3Tmp.mp3"));
        RecordBriefly(app);
        app.Tap("RS11");

        Assert.True(app.IsShown("RS16"));
        Assert.Empty(robot.WrittenWith("E6"));
    }

    [Theory]
    [InlineData("Stopwatch", "Common1")]
    [InlineData("RecordTimer", "Common1")]
    [InlineData("RecordTimer", "RS7")]
    public void Leaving_during_a_pause_keeps_the_microphone_off(string phase, string button)
    {
        using var app = TestApp.Empty();
        OpenRecorder(app);
        app.Tap("RS3");
        app.Until(() => app.IsShown(phase));
        app.Object($"RecordingSound/{button}").Require<Button>().Click();
        // Long enough for a countdown still running in the background to reach the point where it
        // would open the microphone.
        app.Pass(8);

        Assert.True(app.IsShown("RecordList"));
        Assert.Equal(0, app.Options.Microphone.TimesOpened);
    }

    [Fact]
    public void A_microphone_that_does_not_open_shows_the_error()
    {
        using var app = TestApp.Empty(options => options.Microphone.RefusesToOpen = true);
        OpenRecorder(app);
        app.Tap("RS3");
        app.Until(() => app.IsShown("NoMicrophone"));
    }

    [Fact]
    public void A_slot_is_renamed_only_when_its_name_changed_and_plays_on_the_robot()
    {
        using var app = TestApp.Empty();
        var robot = OpenRecorder(app);
        // Mask 02 has bit 1 set, so the single name, 48 69 for Hi, goes to Slot1.
        robot.Send("D8 27 05 02 48 69 00 B7");
        app.Tap("Slot1");
        app.Tap("SlotName");
        app.Tap("RecordList/Play");
        // The slot was edited and played once with its name unchanged, which must send no E6.
        // Moving to Slot0 commits the new name for track 65 hex, with é sent as 3F, a question
        // mark.
        app.Fill("SlotName", "Né");
        app.Tap("Slot0");
        app.Step(2);

        Assert.StartsWith("E6 19 04 65 4E 3F", Assert.Single(robot.WrittenWith("E6")));
        Assert.StartsWith("A3 5C 03 65", Assert.Single(robot.WrittenWith("A3")));
        Assert.False(app.CanTap("SlotName"));
    }

    /// <summary>
    /// Bit n of the mask says that slot n is in use, and the names follow in slot order. Mask 5 is
    /// binary 101, so Cat goes to slot 0 and Dog to slot 2. A used slot whose name is blank or
    /// absent reads "No name"; 224 sets only bits 5 to 7, beyond the five slots.
    /// </summary>
    [Theory]
    [InlineData(5, "Cat\0Dog\0", "Cat,Empty,Dog,Empty,Empty")]
    [InlineData(7, "A\0\0C", "A,No name,C,Empty,Empty")]
    [InlineData(31, "A\0", "A,No name,No name,No name,No name")]
    [InlineData(224, "A\0", "Empty,Empty,Empty,Empty,Empty")]
    public void The_names_reply_fills_the_slots(byte mask, string names, string expected)
    {
        using var app = TestApp.Empty();
        var slots = ZentroRecordedSounds.Instance;
        // The length byte is 0 and the closing byte is '!', so the names must be read without
        // trusting the length, and C must not turn into C!.
        slots.OnZentroRecordedSoundNamesReceivedEvent([0xD8, 0x27, 0, mask, .. names.Select(letter => (byte)letter), (byte)'!']);

        Assert.Equal(expected, string.Join(',', Enumerable.Range(0, 5).Select(slots.GetRecordName)));
    }

    private static TestRobot OpenRecorder(TestApp app, decimal firmware = 1.36m)
    {
        var robot = app.AddRobot(firmware: firmware);
        robot.Mtu = 247;
        app.Connect(robot);
        app.Open(SceneNames.Analog);
        app.Tap("Record");
        return robot;
    }

    /// <summary>
    /// Returns only once the upload is under way, so callers act on sound data that is stuck and
    /// not on the name exchange before it.
    /// </summary>
    private static TestRobot StartAStalledUpload(TestApp app)
    {
        var robot = OpenRecorder(app);
        robot.FailAt(RobotStep.SoundData, Fault.Stall);
        RecordBriefly(app);
        app.Tap("RS11");
        app.Settle(() => BluetoothLEHardwareInterface.IsUploading);
        return robot;
    }

    private static void RecordBriefly(TestApp app)
    {
        app.Tap("RS3");
        // A countdown runs before the microphone opens, and RS7 during it leaves without a
        // recording.
        app.Until(() => app.Options.Microphone.IsOpen);
        app.Pass(0.2);
        app.Tap("RS7");
    }

    /// <summary>
    /// Waits for the upload to end either way; the caller checks which badge took its place.
    /// </summary>
    private static void Send(TestApp app)
    {
        app.Tap("RS11");
        app.Settle(() => !app.IsShown("SendBadge"));
    }
}
