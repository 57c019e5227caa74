/*
 * Small looping and tap animations, each a component that acts on its own object. They begin in
 * OnStarted, except for the button squeeze, which only subscribes to the click there.
 */
namespace Zentro.App.Connection.ConnectScene;

internal sealed class RadarAnimation : Component
{
    public void StartAnimation() => this.RotateTo(-360, 2).Eased(Ease.Flash).Looped();

    protected override void OnStarted() => StartAnimation();
}

/// <summary>Makes its object breathe while it is shown.</summary>
internal sealed class StartButtonAnimation : Component
{
    /// <summary>
    /// Null until OnStarted, so the enable and disable handlers must cope with being called
    /// earlier.
    /// </summary>
    private Tween? sequence;

    public void StartAnimation() => sequence = Tween.Sequence(this)
        .Append(this.ScaleTo(1, 0.3f).Eased(Ease.Flash))
        .Append(this.ScaleTo(0.95f, 0.5f).Eased(Ease.Flash))
        .Looped(mode: LoopMode.YoYo);

    protected override void OnStarted() => StartAnimation();

    protected override void OnEnabled() => sequence?.Resume();

    protected override void OnDisabled() => sequence?.Pause();
}

/// <summary>Squeezes the button on its object, lip and all, and keeps a second tap out meanwhile.</summary>
internal sealed class ButtonWithShadowClickAnimation : Component
{
    private Tween? punch;

    /// <summary>The button stays without input after its press.</summary>
    public bool Command { get; init; }

    public bool SetInteractableToFalseOnClick { get; init; } = true;

    public float Time { get; init; } = 0.5f;

    private Button Button => Owner.Require<Button>();

    public void OnButtonPressed()
    {
        if (SetInteractableToFalseOnClick)
            Button.Interactable = false;
        punch?.Complete();
        // Starts from full size, so that quick presses do not add up to a smaller button.
        Owner.Scale = Vector2.One;
        // Gives input back only if this component took it away and Command is off. Otherwise the
        // right side is false and the button keeps its state.
        punch = this.PunchScale(-0.1f, Time, vibrations: 1).Then(() => Button.Interactable |= SetInteractableToFalseOnClick && !Command);
    }

    protected override void OnStarted() => Button.Clicked += OnButtonPressed;
}

/// <summary>Floats its object up and down.</summary>
internal sealed class Bob : Component
{
    public float Height { get; init; } = 8;

    public float Seconds { get; init; } = 1.4f;

    public float Delay { get; init; }

    /// <summary>
    /// Swings between the starting offset and Height beyond it. Seconds is one way, so a full cycle
    /// at the defaults takes 2.8.
    /// </summary>
    protected override void OnStarted() =>
        this.OffsetYTo(Owner.Offset.Y + Height, Seconds).Eased(Ease.InOutSine).Delayed(Delay).Looped(mode: LoopMode.YoYo);
}
