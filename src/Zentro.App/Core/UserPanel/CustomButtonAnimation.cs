namespace Zentro.App.Core.UserPanel;

/// <summary>Squeezes the <see cref="CustomButton"/> beside it when it is clicked, and can make it breathe while it waits.</summary>
internal sealed class CustomButtonAnimation : Component
{
    private Tween? click;
    private Tween? idle;

    /// <summary>Ignores further taps until the squeeze is over.</summary>
    public bool SetInteractableToFalseOnClick { get; init; } = true;

    public bool HasStartAnimation { get; init; }
    public float AnimationTime { get; init; } = 0.5f;

    protected override void OnStarted()
    {
        Owner.Require<CustomButton>().Clicked += OnClicked;
        if (HasStartAnimation)
            StartAnimation();
    }

    protected override void OnEnabled() => idle?.Resume();

    protected override void OnDisabled() => idle?.Pause();

    protected override void OnDestroyed() => Owner.Get<CustomButton>()?.Clicked -= OnClicked;

    private void StartAnimation() => idle = Tween.Sequence(this)
        .Append(this.ScaleTo(1, 0.3f).Eased(Ease.Flash))
        .Append(this.ScaleTo(0.95f, 0.5f).Eased(Ease.Flash))
        .Looped(mode: LoopMode.YoYo);

    private void OnClicked()
    {
        click?.Complete();
        idle?.Pause();
        AcceptClicks(false);
        Owner.Scale = Vector2.One;
        click = this.PunchScale(-0.1f, AnimationTime, vibrations: 1).Then(() =>
        {
            AcceptClicks(true);
            if (Owner.IsShown)
                idle?.Resume();
        });
    }

    // The object's switch, not the button's: the page may disable the button in answer to this very click.
    private void AcceptClicks(bool accepts)
    {
        if (SetInteractableToFalseOnClick)
            Owner.Interactable = accepts;
    }
}
