/*
 * Gathers frames into windows of at least a quarter of a second while CanMeasureFps is on, and
 * keeps one average rate per window. FinishAndGetMeasure summarizes the windows and empties the
 * list for the next measurement.
 */
using Zentro.App.Analytics.Records;

namespace Zentro.App.Analytics;

/// <summary>Samples the frame rate, about four times a second.</summary>
internal sealed class FPSAnalyticsCounter : Component
{
    private const float WindowSeconds = 0.25f;

    private readonly List<float> measurements = [];
    private int frames;
    private float seconds;

    public bool CanMeasureFps { get; set; }

    public FpsMeasureClient GetMeasure() => FpsMeasureClient.Of(measurements);

    public FpsMeasureClient FinishAndGetMeasure()
    {
        CanMeasureFps = false;
        var measure = GetMeasure();
        measurements.Clear();
        return measure;
    }

    protected override void OnFrame()
    {
        if (!CanMeasureFps)
            return;

        // The frame that finds the window full is not counted itself. With frames of 0.02 s, 13 of
        // them make 0.26 s, and the next call stores 13 / 0.26 = 50.
        if (seconds < WindowSeconds)
        {
            seconds += Clock.DeltaTime;
            frames++;
            return;
        }

        measurements.Add(frames / seconds);
        (frames, seconds) = (0, 0);
    }
}
