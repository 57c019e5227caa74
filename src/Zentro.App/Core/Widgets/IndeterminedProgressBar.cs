namespace Zentro.App.Core.Widgets;

/// <summary>A striped bar for a wait of unknown length.</summary>
internal sealed class IndeterminedProgressBar : Component
{
    private const float SecondsPerStripe = 3;
    private const float FadeSeconds = 0.1f;

    private Tween? motion;
    private Tween? fade;

    /// <summary>Builds one stripe, with its pivot on its right edge.</summary>
    public required Func<SceneObject> StripeTemplate { get; init; }

    /// <summary>Holds the stripes, and fills the track that clips them.</summary>
    public required SceneObject Container { get; init; }

    private float StripeWidth => Container.Children[0].Width;

    /// <summary>Lays the stripes out, without motion.</summary>
    public void Initialize()
    {
        KillAnimations();
        Container.DestroyChildrenImmediate();
        Container.Offset = Vector2.Zero;
        Container.Add(StripeTemplate());
        var count = (int)MathF.Round(Container.Width / StripeWidth, MidpointRounding.AwayFromZero) + 1;
        while (Container.Children.Count < count)
            Container.Add(StripeTemplate());

        foreach (var (index, stripe) in Container.Children.Index())
            stripe.Position = new Vector2(Container.Bounds.Max.X - (index * StripeWidth), 0);
    }

    public void StartAnimation()
    {
        Initialize();
        Owner.Alpha = 0;
        Fade(1);

        // All stripes look alike, so sliding them by one width over and over looks endless.
        motion = Container.OffsetXTo(StripeWidth, SecondsPerStripe).Eased(Ease.Linear).Looped();
    }

    public void StopAnimation()
    {
        KillAnimations();
        Fade(0);
    }

    public void KillAnimations() => motion?.Kill();

    private void Fade(float alpha)
    {
        fade?.Kill();
        fade = this.FadeTo(alpha, FadeSeconds);
    }
}
