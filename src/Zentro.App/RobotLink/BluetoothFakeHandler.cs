/*
 * Feeds the simulated robot's sensor bridge one reading per fixed step, random or set by hand. It
 * looks the bridge up afresh through BluetoothFactory each time, so a replaced connection is
 * picked up without any subscription, and a bridge of another kind is left alone.
 */
using Zentro.Base.RobotLink.Sensors;
using Zentro.Base.RobotLink.Simulation;

namespace Zentro.App.RobotLink;

/// <summary>Gives the simulated robot something to sense.</summary>
internal sealed class BluetoothFakeHandler : Component
{
    public bool RandomValues { get; set; }

    /// <summary>What the robot senses while <see cref="RandomValues"/> is off.</summary>
    public ZentroSensors SimulatedValues { get; set; } = new();

    protected override void OnFixedStep()
    {
        if (BluetoothFactory.Instance.SensorBridgeFactory.SensorBridge is FakeBluetoothSensors sensors)
            sensors.UpdateExpectedSensors(RandomValues ? RandomReading() : SimulatedValues);
    }

    private static ZentroSensors RandomReading() => new()
    {
        Battery = UpTo(100),
        LightSensor = UpTo(1),
        SoundSensor = UpTo(1),
        TouchSensor = UpTo(1),
        SonarSensor = UpTo(100),
        LineSensor = new LineSensor(UpTo(1) == 1, UpTo(1) == 1, UpTo(1) == 1, UpTo(1) == 1),
    };

    /// <summary>
    /// Next excludes its upper bound, hence the plus one: UpTo(1) gives 0 or 1, UpTo(100) gives 0
    /// to 100.
    /// </summary>
    private static int UpTo(int highest) => Random.Shared.Next(highest + 1);
}
