using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;
using Zentro.Base.RobotLink.Sensors;

namespace Zentro.App.Connection.RobotTab;

/// <summary>A battery to the left of a robot's name, which makes room for it.</summary>
internal sealed record BatteryGauge(SceneObject Owner, Graphic Level, Label Name) : INode
{
    private const int Low = 30;

    public static BatteryGauge Build(Label name, float x) => new(
        Ui.Group("Battery",
                Ui.Picture("RobotTab/Battery"),
                Ui.Box(Palette.Green, 3).Named("Level").Fill(new Insets(6, 6, 11, 6)).Keep(out var level))
            .Sized(50, 26).At(x, 0).Hidden(),
        level,
        name);

    public void Fill(int percent) => (Level.FillAmount, Level.Color) = (percent / 100f, percent < Low ? Palette.Red : Palette.Green);

    public void Show(bool isVisible) => (Owner.Active, Name.Owner.Offset) = (isVisible, new Vector2(isVisible ? 30 : 0, 0));
}

/// <summary>Shows the robot's battery level, in the tab's header and on its page.</summary>
internal sealed class BatteryState : Component
{
    private readonly ConnectionStateWatch watch;
    private int previousValue = -1;

    public BatteryState() => watch = new ConnectionStateWatch(ChangeStateOfBattery);

    public required List<BatteryGauge> Gauges { get; init; }

    public bool IsBatteryVisible { get; private set; }

    private static BluetoothFactory Link => BluetoothFactory.Instance;

    /// <summary>A robot in update mode cannot be asked.</summary>
    private static bool HasBattery => Link.IsZentroConnected && Link.Manager.ConnectedDevice?.IsOta() != true;

    public void Initialize()
    {
        ChangeVisibilityOfBattery(false);
        Observe();
        Link.ConnectionTypeChanged += Observe;
        watch.Start();
    }

    /// <summary>Asks the robot. When it does not answer, the gauges stay as they are.</summary>
    public void Read()
    {
        if (HasBattery)
            ReadAsync(Link.SensorBridgeFactory.SensorBridge).ForgetTimeout();

        // The observer hears changes only, and the level may have been read before the tab was set up.
        async Task ReadAsync(SensorsBridge sensors)
        {
            await sensors.SensorRequest();
            SetBatteryState(sensors.Sensors.Battery);
        }
    }

    private void Observe()
    {
        Link.SensorBridgeFactory.UnsubscribeFromBatteryStateEvent(SetBatteryState);
        Link.SensorBridgeFactory.SubscribeToBatteryStateEvent(SetBatteryState);
        ChangeStateOfBattery(previousValue < 0 ? ConnectionStates.None : Link.Manager.ConnectionState);
    }

    private void SetBatteryState(int batteryValue)
    {
        Log.Info($"[BatteryState | SetBatteryState] Battery value: {batteryValue}");
        if (batteryValue != previousValue)
        {
            ChangeVisibilityOfBattery(HasBattery);
            Gauges.ForEach(gauge => gauge.Fill(batteryValue));
        }

        previousValue = batteryValue;
    }

    private void ChangeStateOfBattery(ConnectionStates state) =>
        ChangeVisibilityOfBattery(state == ConnectionStates.Connected && HasBattery);

    private void ChangeVisibilityOfBattery(bool isVisible)
    {
        Log.Info($"Change visibility of battery to {isVisible}");
        Gauges.ForEach(gauge => gauge.Show(isVisible));
        IsBatteryVisible = isVisible;
    }
}

/// <summary>Adds the battery scene to the scene that carries it, in an edition that has one.</summary>
internal sealed class LoadingBatteryScene : Component
{
    private const string SceneName = "BatteryStateScene";

    protected override void OnStarted()
    {
        if (Scenes.Exists(SceneName))
            Scenes.Load(SceneName, LoadMode.Additive);
    }
}
