/*
 * Wraps the static, callback-based bridge in calls that a test can write one after another. Begin
 * and Connect start an operation and advance the stage until its callback has run; Scan passes a
 * fixed time instead. Heard collects disconnections, notifications and upload news in order of
 * arrival, so tests can compare the whole list and notice anything extra.
 */
using Zentro.Platform.Bluetooth;
using Zentro.TestRobots;
using static Zentro.Platform.Bluetooth.BluetoothLEHardwareInterface;

namespace Zentro.Platform.Tests.Bluetooth;

/// <summary>A run that uses the bridge directly and notes everything that it hears.</summary>
internal sealed class BridgeRun() : TestStage(new TestOptions { Settings = { [BusAddressSetting] = "unix:path=/nonexistent" } })
{
    public const string Serial = "4880c12c-fdcb-4077-8920-a450d7f9b907";
    public const string SerialData = "fec26ec4-6d71-4442-9f81-55bc21d658d6";

    public List<string> Heard { get; } = [];

    public string Begin()
    {
        string? outcome = null;
        // Success and error share one variable, so the wait ends either way and the caller gets
        // the text to compare.
        Initialize(true, false, () => outcome = "Initialized", error => outcome = error);
        Until(() => outcome is not null);
        return outcome!;
    }

    public List<string> Scan()
    {
        List<string> names = [];
        ScanForPeripheralsWithServices(null, (_, name) => names.Add(name), 5);
        // Half a second longer than the scan's own 5 seconds, so the scan has ended by itself when
        // the names are returned.
        Pass(5.5);
        return names;
    }

    public TestRobot Connect(TestRobot robot)
    {
        var isOpen = false;
        // The disconnect handler stays active after Connect returns, which is how a later loss of
        // the link reaches Heard.
        ConnectToPeripheral(robot.Address, _ => isOpen = true, disconnectAction: _ => Heard.Add("disconnected"));
        Until(() => isOpen);
        return robot;
    }

    public TestRobot ConnectedRobot()
    {
        var robot = AddRobot();
        Begin();
        return Connect(robot);
    }

    public static void Write(TestRobot robot, string bytes) =>
        WriteCharacteristic(robot.Address, Serial, SerialData, Convert.FromHexString(bytes.Replace(" ", "")), withResponse: false, null);

    // Subscribes with the characteristic in upper case while Write uses lower case, so answers
    // arrive only if UUIDs are compared without regard to case.
    public void Listen(TestRobot robot) => SubscribeCharacteristicWithDeviceAddress(
        robot.Address, Serial, SerialData.ToUpperInvariant(), null, (_, _, bytes) => Heard.Add(Convert.ToHexString(bytes)));

    public sealed class SoundPage(List<string> heard) : Component, ISoundUploadListener
    {
        public void SetUploadSoundProgress(string progressInfo) => heard.Add(progressInfo);

        public void UploadSoundFinished(string status) => heard.Add("finished");

        public void UploadSoundFailed(string reason) => heard.Add("failed");
    }
}
