using Zentro.Base.RobotLink.Sensors;

namespace Zentro.Base.RobotLink.Simulation;

public sealed class FakeBluetoothSensors(ZentroReceiver receiver) : SensorsBridge
{
    private ZentroSensors currentSensors = new();

    public void UpdateExpectedSensors(ZentroSensors sensors) =>
        currentSensors = sensors with { DistanceTravelledSinceLastSensorRequest = 0 };

    /// <summary>Completes before the receiver has handed the answer out, so a caller sees the reading before this one.</summary>
    public override Task SensorRequest()
    {
        receiver.SendSensorsValue(currentSensors);
        return Task.CompletedTask;
    }
}
