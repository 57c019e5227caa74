/*
 * Condenses the samples of a measurement into a minimum, averages and shares. Of sorts the samples
 * from slow to fast, so the slowest part is always the start of the array, and splits it at two
 * points for the percentile averages.
 */
namespace Zentro.App.Analytics.Records;

/// <summary>A scene's frame rates. "Over" a percentile are the slowest samples, "within" it all the others.</summary>
internal sealed record FpsMeasureClient
{
    public float MinFps { get; init; }
    public float AvgFps { get; init; }
    public float Above20FpsTimePercentage { get; init; }
    public float Above30FpsTimePercentage { get; init; }
    public float Above50FpsTimePercentage { get; init; }
    public float Within97PercentileAvg { get; init; }
    public float Over97PercentileAvg { get; init; }
    public float Within90PercentileAvg { get; init; }
    public float Over90PercentileAvg { get; init; }

    public static FpsMeasureClient Of(IReadOnlyList<float> samples)
    {
        // No samples give a record of zeros, which also keeps sorted[0] and the divisions below
        // valid.
        if (samples.Count == 0)
            return new();

        float[] sorted = [.. samples.Order()];
        var (over97, over90) = (Slowest(0.03f), Slowest(0.1f));
        return new()
        {
            MinFps = sorted[0],
            AvgFps = Mean(samples),
            Above20FpsTimePercentage = PercentageFrom(20),
            Above30FpsTimePercentage = PercentageFrom(30),
            Above50FpsTimePercentage = PercentageFrom(50),
            Within97PercentileAvg = Mean(sorted[over97..]),
            Over97PercentileAvg = Mean(sorted[..over97]),
            Within90PercentileAvg = Mean(sorted[over90..]),
            Over90PercentileAvg = Mean(sorted[..over90]),
        };

        // The added 1 keeps the slow part from being empty. For 100 samples the 3 % part has 4 and
        // the 10 % part 11; for a single sample it takes that one, and the "within" average
        // becomes -1.
        int Slowest(float share) => (int)MathF.Round(sorted.Length * share, MidpointRounding.ToEven) + 1;

        // The limit itself counts: for 15, 20, 30 and 60, the share from 30 is 2 of 4, or 50.
        float PercentageFrom(float rate) => (float)sorted.Count(sample => sample >= rate) / sorted.Length * 100;
    }

    // Summed in single precision, as every product that reports to the service does.
    private static float Mean(IReadOnlyList<float> samples) =>
        samples.Count == 0 ? -1 : samples.Aggregate((sum, sample) => sum + sample) / samples.Count;
}
