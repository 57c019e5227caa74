namespace Zentro.Base.RobotLink;

/// <summary>How long the robot takes to drive and to turn.</summary>
public static class MoveDurationEstimaion
{
    private const int ShortDistance = 10;
    private const int ShortDriveSeconds = 2;

    // A polynomial in the speed, highest power first.
    private static readonly double[] SpeedCurve = [-9.97024e-10, 3.02232e-7, -3.49405e-5, 0.00192589, -0.0515429, 0.604857];

    /// <summary>Seconds for each unit of distance.</summary>
    public static double GetSpeedFactor(int speed) => SpeedCurve.Aggregate((sum, coefficient) => sum * speed + coefficient);

    /// <summary>In seconds.</summary>
    public static int EstimateVerticalMoveDuration(int distance, int speed) =>
        (int)Math.Ceiling(GetSpeedFactor(speed) * Math.Max(0, Math.Abs(distance) - ShortDistance) + ShortDriveSeconds);

    /// <summary>In milliseconds, at any speed.</summary>
    public static int EstimateHorizontalMoveDuration(int angle, int speed) =>
        Math.Abs(angle) < 180 ? 4000 : (int)Math.Ceiling(Math.Abs(angle) / 360.0) * 5000;
}
