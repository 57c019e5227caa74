/*
 * Gives dialogs, the curtain and toasts their entrances and exits, as components on the objects
 * that move. InAnimate sets a starting look and tweens toward the resting one. OutAnimate first
 * kills tweens still running, so that closing early continues from the current look. Duration goes
 * with the exit, and ButtonModalAnimation, which only has an entrance, reports none.
 */
namespace Zentro.App.Core.Modals;

internal interface IInAnimation
{
    void InAnimate();
}

internal interface IAnimationDuration
{
    float Duration();
}

internal interface IOutAnimation : IAnimationDuration
{
    void OutAnimate();
}

/// <summary>Dims the screen behind a dialog, with the graphic on its own object.</summary>
internal sealed class BackgroundModalAnimation : Component, IInAnimation, IOutAnimation
{
    private const float Dimming = 0.4f;

    public float FadeDuration { get; init; } = 0.4f;

    private Graphic BgImg => Owner.Require<Graphic>();

    public float Duration() => FadeDuration;

    public void InAnimate()
    {
        BgImg.Opacity = 0;
        BgImg.OpacityTo(Dimming, FadeDuration);
    }

    public void OutAnimate()
    {
        // Lets go of the pointer at once; otherwise the screen would stay blocked until the fade
        // is over.
        Owner.CatchesPointer = false;
        this.KillTweens();
        BgImg.OpacityTo(0, FadeDuration);
    }
}

internal sealed class ButtonModalAnimation : Component, IInAnimation
{
    public float PunchScale { get; init; } = 0.1f;

    /// <summary>
    /// The delay lets more than half of the card's entrance, 0.35 s by default, pass before the
    /// wobble begins.
    /// </summary>
    public void InAnimate() => Owner.PunchScale(PunchScale, 0.4f).Delayed(0.2f);
}

/// <summary>Drops a dialog's card in from above as it grows, and lets it fall away as it shrinks.</summary>
internal sealed class ContainerModalAnimation : Component, IInAnimation, IOutAnimation
{
    public Vector2 ShiftValue { get; init; } = new(0, 500);
    public float ScaleDuration { get; init; } = 0.35f;
    public float MoveDuration { get; init; } = 0.35f;
    public float FadeOutDuration { get; init; } = 0.3f;

    /// <summary>
    /// The three tweens run side by side, so the longest one counts: 0.35 s with the defaults.
    /// </summary>
    public float Duration() => Math.Max(ScaleDuration, Math.Max(MoveDuration, FadeOutDuration));

    public void InAnimate()
    {
        // The resting offset is read as the target before the shift. A card that rests at (0, 0)
        // starts at (0, 500) with scale 0 and comes back to (0, 0); shifting first would leave it
        // 500 too high.
        this.OffsetTo(Owner.Offset, MoveDuration);
        this.ScaleTo(1, ScaleDuration);
        Owner.Offset += ShiftValue;
        Owner.Scale = Vector2.Zero;
    }

    public void OutAnimate()
    {
        this.KillTweens();
        // The target is relative to where the card is now, so from (0, 0) it falls to (0, -500).
        this.OffsetTo(Owner.Offset - ShiftValue, MoveDuration);
        this.FadeTo(0, FadeOutDuration);
        this.ScaleTo(0, ScaleDuration);
    }
}

internal sealed class LoadingScreenAnimation : Component, IInAnimation, IOutAnimation
{
    private const float Above = 1400;
    private const float Below = -1450;

    public float MoveDuration { get; init; } = 0.55f;

    /// <summary>A window taller than it is wide needs a longer way out of sight.</summary>
    private static float Reach => Math.Max(1, Screen.CanvasSize.Y / 1024);

    public float Duration() => MoveDuration;

    public void InAnimate()
    {
        // Takes the current Y as the target, so it must come before the next line overwrites Y.
        this.MoveYTo(Owner.Y, MoveDuration);
        // Reach is 1 up to a canvas height of 1024. At 1536 it is 1.5, so the sheet starts at 2100
        // and leaves to -2175.
        Owner.Y = Above * Reach;
    }

    public void OutAnimate()
    {
        this.KillTweens();
        this.MoveYTo(Below * Reach, MoveDuration);
    }
}

/// <summary>Raises a toast from below the edge to which it is anchored.</summary>
internal sealed class NotificationModalAnimation : Component, IInAnimation, IOutAnimation
{
    private const float OutOfSight = -120;
    private const float InSight = 85;

    public Ease InAnimationEase { get; init; } = Ease.OutBack;
    public Ease OutAnimationEase { get; init; } = Ease.InBack;
    public float MoveDuration { get; init; } = 1;

    public float Duration() => MoveDuration;

    public void InAnimate()
    {
        Owner.Offset = Owner.Offset with { Y = OutOfSight };
        // Unlike the card, the toast rises to a fixed height, whatever Y the layout gave it; X is
        // kept.
        this.OffsetYTo(InSight, MoveDuration).Eased(InAnimationEase);
    }

    public void OutAnimate()
    {
        this.KillTweens();
        this.OffsetYTo(OutOfSight, MoveDuration).Eased(OutAnimationEase);
    }
}
