/*
 * Turns the connect screen's buttons into calls on the Bluetooth link and takes the player
 * onwards. Playing with a robot and skipping without one both end in GoOn, which rewrites the
 * device list, requests a battery reading and calls LoadNextScene. A derived class has to override
 * LoadNextScene, because the version here only logs an error.
 */
using Zentro.App.Core.Modals;
using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;
using Zentro.Base.RobotLink.Blocks;

namespace Zentro.App.Connection.ConnectScene;

/// <summary>What the buttons of a connect screen do.</summary>
internal class ConnectSceneManagerBase : Component
{
    private static BluetoothFactory Link => BluetoothFactory.Instance;

    /// <summary>Any sensor reading brings the battery level with it.</summary>
    public static void BatteryForceUpdate() =>
        new GetDistanceFromObstacleAsync(Link.SensorBridgeFactory.SensorBridge, Comparers.isEqual, 0, MeasureSystemType.Metric, default)
            .IsValidAsync().Forget();

    public static void StartScan()
    {
        // An earlier skip may have left this flag set. It is cleared first, and the link is
        // switched to Bluetooth before its connection manager is looked up.
        Link.DontHaveZentroMode = false;
        Link.SetConnectionToBluetooth();
        Link.ConnectionManager?.Initialize();
    }

    public static void Disonnect() => Link.ConnectionManager?.Disconnect();

    public static void ResetConnectionState() => Link.ConnectionManager?.ResetConnectionState();

    public static void CloseApplication() => ModalHub.Instance.QuitApplication();

    public static void GoToBTTestScene() => Scenes.Load(BTTestScene.Name);

    public void IDontHaveZentroButtonClick()
    {
        Link.DontHaveZentroMode = true;
        GoOn(robot: null);
    }

    public void ConnectedButtonClick() => GoOn(Link.Manager.ConnectedDevice);

    public virtual void OnExitButton() => CloseApplication();

    protected virtual void ExecuteOnStart() { }

    protected virtual void LoadNextScene() => Log.Error("Override [ConnectSceneManagerBase.LoadNextScene()] to load next Scene");

    protected override void OnEnabled()
    {
        // After a skip, or with no robot connected, the screen begins again from None; a live
        // connection keeps its state.
        if (Link.DontHaveZentroMode || !Link.IsZentroConnected)
            Link.Manager.ConnectionState = ConnectionStates.None;
    }

    protected override void OnStarted() => ExecuteOnStart();

    private void GoOn(BTDevice? robot)
    {
        // The robot tab reads this list, and must find nothing there but the robot in use.
        Link.Manager.DevicesList.Clear();
        if (robot is not null)
            Link.Manager.DevicesList.Add(robot);
        // The reading is not awaited, so a slow or silent robot does not hold up the scene change.
        BatteryForceUpdate();
        LoadNextScene();
    }
}
