/*
 * Holds the latest sensor readings and tells listeners about them. A derived class supplies
 * SensorRequest; the link's answer comes in through SetAndInvokeEvents, and TakeReading stores it
 * and raises the events. GetAllSensors ties the two together by awaiting the request and returning
 * whatever is stored.
 */
using Zentro.Base.RobotLink.Blocks;
using Zentro.Base.RobotLink.Frames;

namespace Zentro.Base.RobotLink.Sensors;

/// <summary>The robot's sensors, whatever the link. When the robot does not answer, a fresh reading is the previous one.</summary>
public abstract class SensorsBridge : IBluetoothGetDistanceAsync
{
    public event Action<int>? BatteryObserver;
    public event Action<int>? DistanceTravelled;

    public ZentroSensors Sensors { get; private set; } = new();

    public ZentroIrSensor? IrSensor { get; private set; }

    /// <summary>
    /// Sensor and infrared answers share this, so it holds whichever came last.
    /// </summary>
    public byte[] LastFrame { get; private set; } = [];

    public async Task<ZentroSensors> GetAllSensors(CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        // A failed request is swallowed here, which leaves the previous reading to return, or the
        // default one before any answer. The token is checked only before the request.
        await SensorRequest().ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        return Sensors;
    }

    public async Task<int> GetDistanceAsync(CancellationToken token) => (await GetAllSensors(token)).SonarSensor;

    public async Task<int> GetBatteryStateAsync(CancellationToken token) => (await GetAllSensors(token)).Battery;

    public abstract Task SensorRequest();

    public virtual void SetAndInvokeEvents(byte[] data)
    {
        // An empty array fails this pattern too.
        if (data is not [(byte)DataFramesPreambles.Sensors, ..])
            throw new ArgumentException("preamble missmatch");

        TakeReading(data);
    }

    public void SetIrSensorData(byte[] data) => (LastFrame, IrSensor) = (data, new ZentroIrSensor(data));

    protected void TakeReading(byte[] data)
    {
        (LastFrame, Sensors) = (data, FramesHelper.ByteToSensors(data));
        // Raised after the assignment, so listeners that look at Sensors see this reading. The
        // battery goes out even when unchanged; BatteryStateObserver filters repeats.
        Guard.Raise(BatteryObserver, Sensors.Battery);
        Guard.Raise(DistanceTravelled, Sensors.DistanceTravelledSinceLastSensorRequest);
    }
}

public sealed class BtSensorsBridge(ISendingToRobotAsync sending) : SensorsBridge
{
    public override Task SensorRequest() => sending.SendToRobotAsync(DataFramesCreator.GetSensorsRequestFrame(RequestedSensor.all));
}
