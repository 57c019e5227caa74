namespace Zentro.App.Core.UserPanel;

/// <summary>Slides the sheet and dims the scene behind it.</summary>
internal sealed class UserPanelAnimationManager : Component
{
    public const float HiddenY = -900;

    private const float AnimationDuration = 0.3f;
    private const float Dimming = 0.4f;

    private Tween? currentAnimation;

    /// <summary>Anchored to the bottom edge, so that it is out of sight when hidden however tall the window is.</summary>
    public required SceneObject MainPanel { get; init; }

    public required Graphic Background { get; init; }
    public required SceneObject ArrowImage { get; init; }

    public void ShowPanel(bool instantAnimation)
    {
        currentAnimation?.Complete();
        MainPanel.Active = Background.Owner.Active = true;
        if (instantAnimation)
            Background.Opacity = Dimming;
        Animate(0, Dimming, arrowRotation: 0);
    }

    public void HidePanel()
    {
        currentAnimation?.Complete();
        Animate(HiddenY, 0, arrowRotation: 180).Then(() => MainPanel.Active = Background.Owner.Active = false);
    }

    protected override void OnCreated() => HidePanel();

    private Tween Animate(float y, float dimming, float arrowRotation)
    {
        ArrowImage.Rotation = arrowRotation;
        return currentAnimation = Tween.Sequence(this)
            .Append(MainPanel.OffsetYTo(y, AnimationDuration))
            .Join(Background.OpacityTo(dimming, AnimationDuration));
    }
}
