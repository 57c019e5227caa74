/*
 * Moves one carousel dot between a small pale look and a larger dark one; Activate and Deactivate
 * both hand a colour and a size to Become, which tweens the two together.
 */
namespace Zentro.App.Core.Modals.Carousel;

internal sealed class ModalCarouselDot : Component
{
    public const float InactiveSize = 8;

    public static readonly Color InactiveColor = new(0.82f, 0.85f, 0.87f);

    private const float ActiveSize = 12;
    private const float AnimationTime = 0.2f;

    private static readonly Color ActiveColor = new(0.4f, 0.49f, 0.58f);

    private Tween? currentSequence;

    public required Graphic DotImage { get; init; }

    public void Activate() => Become(ActiveColor, ActiveSize);

    public void Deactivate() => Become(InactiveColor, InactiveSize);

    private void Become(Color color, float size)
    {
        // Ends the previous sequence first, so that two never drive the same graphic.
        currentSequence?.Complete();
        currentSequence = Tween.Sequence(this)
            .Append(DotImage.TintTo(color, AnimationTime))
            .Join(DotImage.ResizeTo(new Vector2(size), AnimationTime));
    }
}
