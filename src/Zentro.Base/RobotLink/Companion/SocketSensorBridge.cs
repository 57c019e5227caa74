/*
 * Feeds the sensor and infrared frames that SocketManager raises into the handlers of
 * SensorsBridge, and lets a caller ask for a fresh reading and await it.
 */
using Zentro.Base.RobotLink.Sensors;

namespace Zentro.Base.RobotLink.Companion;

public sealed class SocketSensorBridge : SensorsBridge
{
    private readonly SocketManager socketManager;

    public SocketSensorBridge(SocketManager socketManager)
    {
        this.socketManager = socketManager;
        socketManager.SensorsReceived += SetAndInvokeEvents;
        socketManager.IrSensorReceived += SetIrSensorData;
    }

    public override Task SensorRequest()
    {
        socketManager.SendToDevice(SocketInstruction.Instruction, new { rawSensors = 1 }, "sensor");
        // Sensor frames carry no instruction id, so the wait takes the next one to arrive, whoever
        // asked for it.
        return AnswerWait.Sensors.For<byte[]>(
            listener => socketManager.SensorsReceived += listener,
            listener => socketManager.SensorsReceived -= listener);
    }

    // The event's name already says what the bytes are.
    public override void SetAndInvokeEvents(byte[] data) => TakeReading(data);
}
