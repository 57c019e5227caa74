namespace Zentro.App.Core.UserPanel;

/// <summary>A page inside a tab, which fades in and out.</summary>
internal class UserPanelBasePanel : Component
{
    private const float FadeTime = 0.1f;

    private Tween? animationTween;
    private bool isFadingOut;

    /// <summary>Raised when a fade has ended.</summary>
    public event Action<bool>? VisibilityChanged;

    public void SetActive(bool isActive)
    {
        // A page that is fading out is still active, but asking for it then must bring it back.
        if (isActive == (Owner.Active && !isFadingOut))
            return;

        animationTween?.Complete();
        isFadingOut = !isActive;
        Owner.Alpha = isActive ? 0 : 1;
        animationTween = Owner.FadeTo(isActive ? 1 : 0, FadeTime).Then(() =>
        {
            isFadingOut = false;
            if (!isActive)
                Owner.Active = false;
            VisibilityChanged?.Invoke(isActive);
        });
        Owner.Active = true;
    }
}
