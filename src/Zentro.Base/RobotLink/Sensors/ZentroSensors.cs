namespace Zentro.Base.RobotLink.Sensors;

/// <summary>One complete reading. The light, sound and touch sensors are 0 or 1.</summary>
public sealed record ZentroSensors
{
    /// <summary>Centimetres to the obstacle ahead.</summary>
    public int SonarSensor { get; init; }

    public LineSensor LineSensor { get; init; }
    public int LightSensor { get; init; }
    public int SoundSensor { get; init; }
    public int TouchSensor { get; init; }

    /// <summary>In percent.</summary>
    public int Battery { get; init; }

    public int DistanceTravelledSinceLastSensorRequest { get; init; }
}

public readonly record struct LineSensor(bool FrontLeft, bool FrontCenter, bool FrontRight, bool Rear);

public enum IrReceiverAction { One, Two, Three }

/// <summary>The values of the three infrared receivers.</summary>
public sealed class ZentroIrSensor(byte[] frame)
{
    private readonly byte[] values = frame[3..6];

    public int this[IrReceiverAction receiver] => values[(int)receiver];
}
