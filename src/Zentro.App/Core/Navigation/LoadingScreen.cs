/*
 * Raises Appeared when the component is created and Finished when its owner has sunk to the lower
 * edge. The position is checked on each frame, and ModalLoadingScreen enables the component only
 * when hiding starts.
 */
namespace Zentro.App.Core.Navigation;

/// <summary>Announces that the curtain has appeared and, once switched on, that it has dropped out of view.</summary>
internal sealed class LoadingScreen : Component
{
    private static readonly PerRun<Action?> AppearedListeners = new();
    private static readonly PerRun<Action?> FinishedListeners = new();

    public static event Action Appeared
    {
        add => AppearedListeners.Value += value;
        remove => AppearedListeners.Value -= value;
    }

    public static event Action Finished
    {
        add => FinishedListeners.Value += value;
        remove => FinishedListeners.Value -= value;
    }

    protected override void OnCreated() => AppearedListeners.Value?.Invoke();

    protected override void OnFrame()
    {
        // Heights count from the middle of the screen: at 1080 pixels the limit is -540.
        var downPoint = -(Screen.PixelHeight / 2);
        if (Owner.WorldPosition.Y * Screen.PixelsPerUnit > downPoint)
            return;

        // Detached before the event, so that Finished is raised once and not on each following
        // frame.
        Detach();
        FinishedListeners.Value?.Invoke();
    }
}
