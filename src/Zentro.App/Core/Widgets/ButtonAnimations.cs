namespace Zentro.App.Core.Widgets;

/// <summary>Shrinks a button and lets it spring back on every click.</summary>
internal sealed class ButtonClickAnimationScript : Component
{
    private Vector2 initLocalScale;
    private Tween? punch;

    /// <summary>Leaves the button disabled after the animation, for its owner to enable again.</summary>
    public bool Command { get; init; }

    public bool SetInteractableToFalseOnClick { get; init; } = true;

    public float Time { get; init; } = 0.5f;

    private Button Button => Owner.Require<Button>();

    protected override void OnStarted()
    {
        initLocalScale = Owner.Scale;
        Button.Clicked += OnButtonPressed;
    }

    private void OnButtonPressed()
    {
        if (SetInteractableToFalseOnClick)
            Button.Interactable = false;

        punch?.Kill();
        Owner.Scale = initLocalScale;
        punch = this.PunchScale(-0.1f, Time, vibrations: 1);
        if (SetInteractableToFalseOnClick && !Command)
            punch.Then(() => Button.Interactable = true);
    }
}

/// <summary>Makes a button breathe, to draw the eye, for as long as the component is enabled.</summary>
internal sealed class ButtonPulsAnimation : Component
{
    private Tween? pulse;

    public void StartAnimation()
    {
        pulse?.Kill();
        pulse = Tween.Sequence(this)
            .Append(this.ScaleTo(1, 0.3f).Eased(Ease.Flash))
            .Append(this.ScaleTo(0.95f, 0.5f).Eased(Ease.Flash))
            .Looped(Tween.Forever, LoopMode.YoYo);
    }

    public void PlayAnimation() => pulse?.Resume();

    public void StopAnimation() => pulse?.Pause();

    protected override void OnStarted() => StartAnimation();

    protected override void OnEnabled() => PlayAnimation();

    protected override void OnDisabled() => StopAnimation();
}
