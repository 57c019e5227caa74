namespace Zentro.App.Core.UserPanel;

/// <summary>What a tab shows in the strip.</summary>
internal sealed record TabHeader(Graphic Highlight, Picture Icon, Label Caption);

/// <summary>
/// One tab. Its layout returns it unattached, with its <see cref="Container"/> filled; <see cref="UserPanelLayout"/> attaches it to
/// its place in the strip.
/// </summary>
internal abstract class UserPanelBaseTab : Component, IPressHandler
{
    private const float HighlightFade = 0.1f;
    private const float PageFade = 0.2f;

    private Tween? fadeAnimation;

    public event Action<UserPanelType, CustomButtonSound>? TabClicked;

    /// <summary>The tab's content. It is given the size <see cref="UserPanelLayout.PageSize"/>.</summary>
    public required SceneObject Container { get; init; }

    public abstract UserPanelType UserPanelType { get; }

    /// <summary>The pages lie side by side in the order of the strip: Settings, Account, Robot.</summary>
    public virtual float InitialContainerXPosition => UserPanelType switch
    {
        UserPanelType.Settings => -UserPanelTabs.ContainerWidth,
        UserPanelType.Robot => UserPanelTabs.ContainerWidth,
        _ => 0,
    };

    public TabHeader Header
    {
        get => field ?? throw new InvalidOperationException($"The {UserPanelType} tab is not part of a panel.");
        set;
    }

    public INotifyPanelInteractable? NotifyPanelInteractable { get; set; }

    /// <summary>Removed from the strip.</summary>
    public bool Deactivated => !Owner.Active;

    public bool IsTabActive { get; private set; }

    public virtual void Initialize() => Container.X = InitialContainerXPosition;

    /// <summary>Called once, in the first scene after the connect screen.</summary>
    public virtual void LateInitialize()
    {
    }

    public virtual void ActivateTab() => SetElementsVisibility(true);

    public virtual void DeactivateTab() => SetElementsVisibility(false);

    void IPressHandler.OnClick(Pointer pointer)
    {
        if (!IsTabActive && pointer.StayedWithin(Tolerance.Button))
            TabClicked?.Invoke(UserPanelType, Owner.Require<CustomButtonSound>());
    }

    private void SetElementsVisibility(bool visible)
    {
        IsTabActive = visible;
        fadeAnimation?.Complete();
        if (visible)
            Header.Highlight.Owner.Active = Container.Active = true;

        var alpha = visible ? 1 : 0;
        fadeAnimation = Tween.Sequence(this)
            .Append(Header.Highlight.FadeTo(alpha, HighlightFade))
            .Join(Container.FadeTo(alpha, PageFade))
            .Then(() => Header.Highlight.Owner.Active = Container.Active = visible);
    }
}
