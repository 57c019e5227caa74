/*
 * Encodes sensor readings, confirmations and wheel distances as the payloads of a robot's frames.
 * Each public method lays out its own bytes, and Receive puts the preamble to them and passes the
 * built frame to the Bluetooth receiver.
 */
using Zentro.Base.RobotLink.Frames;
using Zentro.Base.RobotLink.Sensors;

namespace Zentro.Base.RobotLink.Simulation;

/// <summary>The simulated robot's answers. They go through the same receiver as those of a real one.</summary>
public sealed class ZentroReceiver(BluetoothReceiver receiver)
{
    public void SendSensorsValue(ZentroSensors currentSensors)
    {
        // The line sensors fill the upper four bits and the others share the lower four: the front
        // centre sensor and the light together give 64 + 8 = 72.
        var line = currentSensors.LineSensor;
        var flags = Bit(line.FrontRight, 7) | Bit(line.FrontCenter, 6) | Bit(line.FrontLeft, 5) | Bit(line.Rear, 4)
            | currentSensors.LightSensor * 8 | currentSensors.SoundSensor * 4 | currentSensors.TouchSensor * 3;
        var distance = currentSensors.DistanceTravelledSinceLastSensorRequest;
        // The distance takes two bytes, the high one first: 300 is sent as 1 and 44.
        Receive(
            DataFramesPreambles.Sensors,
            flags, (byte)currentSensors.SonarSensor, (byte)(distance >> 8), (byte)distance, (byte)currentSensors.Battery);

        static int Bit(bool isSet, int position) => isSet ? 1 << position : 0;
    }

    public void ConfirmActionReceiver()
    {
        Log.Info("Action confirmed from BT Simulation");
        Receive(DataFramesPreambles.OnRobotCompleted, 0xDB, 0xDB);
    }

    public void ReceiveDistanceTravelled(int leftWheelDistance, int rightWheelDistance)
    {
        Receive(DataFramesPreambles.DistanceTravelled, [.. Wheel(leftWheelDistance), .. Wheel(rightWheelDistance)]);

        // A wheel is sent as a direction and a size, so -20 becomes Backwards and 20, while 20
        // becomes 0 and 20.
        static int[] Wheel(int distance) => [distance < 0 ? FramesHelper.Backwards : 0, (byte)Math.Abs(distance)];
    }

    private void Receive(DataFramesPreambles answer, params ReadOnlySpan<int> payload) =>
        receiver.ProcessReceivedBytes(FramesHelper.Build((byte)answer, payload));
}
