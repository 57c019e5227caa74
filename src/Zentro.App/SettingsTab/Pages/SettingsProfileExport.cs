/*
 * Switches a QR picture between its small place on the page and an enlarged one over a backdrop.
 * Clicks on the picture go through Toggle and clicks on the backdrop straight to HideFullScreen;
 * both end in Animate. Whether the backdrop is active tells which state the picture is in, and
 * isAnimating blocks a new change until the running one has ended.
 */
using Zentro.App.Core.UserPanel;
using Zentro.App.Play.Profiles;

namespace Zentro.App.SettingsTab.Pages;

/// <summary>Shows a QR picture, which a tap enlarges to the whole screen.</summary>
internal sealed class SettingsProfileExport : UserPanelBasePanel
{
    public const float SmallY = 90;

    private const float AnimationTime = 0.2f;

    /// <summary>
    /// Set by Animate and cleared when the fade ends, so a second tap 0.1 s after the first is
    /// ignored.
    /// </summary>
    private bool isAnimating;

    public required Button QrCodeButton { get; init; }
    public required Button BackgroundButton { get; init; }
    public required Graphic BackgroundImage { get; init; }
    public required SceneObject ProfileSelectedSubPanel { get; init; }
    public required SceneObject ProfileNotSelectedSubPanel { get; init; }

    public void ShowQrCodeOnFullScreen()
    {
        if (isAnimating)
            return;

        BackgroundImage.Owner.Active = true;
        // Measured at each opening, since the canvas may have another size by then. The world
        // position keeps the page's own offset out of it.
        BackgroundImage.Owner.Size = Screen.CanvasSize;
        BackgroundImage.Owner.WorldPosition = Vector2.Zero;
        Animate(backdrop: 1, y: 42, scale: 2.2f);
    }

    public void HideFullScreen()
    {
        if (!isAnimating)
            Animate(backdrop: 0, SmallY, scale: 1);
    }

    protected override void OnStarted()
    {
        Log.Error("[SettingsProfileExport | Start] Profile export panel should only appear in Zentro Robot");
        QrCodeButton.Clicked += Toggle;
        BackgroundButton.Clicked += HideFullScreen;
    }

    protected override void OnEnabled()
    {
        // Read at each showing, so a profile chosen meanwhile swaps the two texts.
        var hasProfile = PlayerDatabase.Instance.CurrentProfile is not null;
        (ProfileSelectedSubPanel.Active, ProfileNotSelectedSubPanel.Active) = (hasProfile, !hasProfile);
    }

    private void Toggle()
    {
        if (BackgroundImage.Owner.Active)
            HideFullScreen();
        else
            ShowQrCodeOnFullScreen();
    }

    private void Animate(float backdrop, float y, float scale)
    {
        isAnimating = true;
        QrCodeButton.OffsetYTo(y, AnimationTime);
        QrCodeButton.ScaleTo(scale, AnimationTime);
        // Fading to 0 also deactivates the backdrop, but not before the fade has ended; fading to
        // 1 leaves it active.
        BackgroundImage.OpacityTo(backdrop, AnimationTime).Then(() => (isAnimating, BackgroundImage.Owner.Active) = (false, backdrop > 0));
    }
}
