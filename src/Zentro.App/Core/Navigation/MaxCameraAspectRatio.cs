namespace Zentro.App.Core.Navigation;

/// <summary>Keeps a very wide window from stretching the screen: the picture is centred between black bars.</summary>
internal sealed class MaxCameraAspectRatio : Component
{
    public bool ScaleOverDefaultAspect { get; init; }

    protected override void OnCreated()
    {
        Screen.Resized += RunAspectRatioChecker;
        RunAspectRatioChecker();
    }

    protected override void OnDestroyed() => Screen.Resized -= RunAspectRatioChecker;

    private void RunAspectRatioChecker()
    {
        var limit = ScaleOverDefaultAspect ? 13 / 6f : 37 / 18f;
        var width = Math.Min(1, limit / ((float)Screen.PixelWidth / Screen.PixelHeight));
        Screen.Viewport = new Box(new Vector2((1 - width) / 2, 0), new Vector2(width, 1));
    }
}
