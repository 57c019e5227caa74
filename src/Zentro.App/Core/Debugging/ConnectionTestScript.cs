/*
 * A test screen whose commands set states and raise errors directly on the shared
 * BluetoothFactory, so that whatever listens to the link reacts as it would to a robot. Nothing
 * here takes a faked device or state back when the screen is left.
 */
using Zentro.App.Core.UserPanel;
using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;
using static Zentro.App.Core.Debugging.TestScenes;

namespace Zentro.App.Core.Debugging;

/// <summary>Raises each connection error and state without a robot.</summary>
internal sealed class ConnectionTestScript : Component
{
    private static BluetoothFactory Link => BluetoothFactory.Instance;

    public static SceneObject Build() => Frame(Errors, "DEV10", GoBack,
            Section("DEV11",
                Command("DEV12", "Robot", FakeConnectedRobot),
                Command("DEV13", "Search", () => Link.Manager.ConnectionState = ConnectionStates.Connecting),
                Command("DEV14", "Warning", () => Link.ConnectionError.ShowConnectingError()),
                Command("DEV15", "Warning", () => Link.ConnectionError.ShowConnectionLostError())),
            Section("DEV16",
                BluetoothError("DEV17", "Modal3"),
                BluetoothError("DEV18", "CS14"),
                BluetoothError("DEV19", "CS15"),
                BluetoothError("DEV20", "CS16"),
                BluetoothError("DEV21", "CS17")))
        .With(new ConnectionTestScript());

    protected override void OnCreated() => UserPanelManager.Instance.HidePanel();

    /// <summary>
    /// The first key labels the button and the second is the message passed to the error, which is
    /// raised on the click and not while the screen is built.
    /// </summary>
    private static Button BluetoothError(string key, string messageKey) =>
        Command(key, "Bluetooth", () => Link.ConnectionError.ShowBluetoothError(messageKey));

    private static void FakeConnectedRobot()
    {
        // The device is set before the state, so that code reacting to Connected already finds
        // one.
        Link.Manager.ConnectedDevice = new BTDevice("test", "KVI99D12");
        Link.Manager.ConnectionState = ConnectionStates.Connected;
    }
}
