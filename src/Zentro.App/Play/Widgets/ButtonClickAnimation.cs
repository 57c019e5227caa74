/*
 * Restores the scale recorded at the start before each punch, so that a click during a running
 * tween does not take a half-squeezed size as its base.
 */
namespace Zentro.App.Play.Widgets;

/// <summary>Squeezes the button on its object at every click.</summary>
internal sealed class ButtonClickAnimation : Component
{
    private Tween? tween;

    public float Time { get; init; } = 0.15f;

    protected override void OnStarted()
    {
        var restScale = Owner.Scale;
        Owner.Require<Button>().Clicked += () =>
        {
            tween?.Kill();
            Owner.Scale = restScale;
            tween = this.PunchScale(-0.1f, Time, vibrations: 1);
        };
    }
}
