/*
 * Gives the layout code the strip's cards, width and position, and runs at most one move of the
 * strip at a time.
 */
namespace Zentro.App.Connection.Picker;

/// <summary>The strip of cards. Its pivot is on its left edge.</summary>
internal sealed class CarouselContainer : Component, IContainer
{
    private List<ICarouselItem>? items;
    private Tween? move;

    public int ItemSpacing { get; init; } = RobotCarouselManipulation.DefaultSpacing;

    public float Width { get => Owner.Width; set => Owner.Width = value; }

    public float PositionX { get => Owner.X; set => Owner.X = value; }

    /// <summary>
    /// The list is cached, so pass reload after adding or removing cards. Children without a card
    /// are left out.
    /// </summary>
    public IReadOnlyList<ICarouselItem> GetCarouselItems(bool reload = false) => reload || items is null
        ? items = [.. Owner.Children.Select(slot => slot.Find<ICarouselItem>()).OfType<ICarouselItem>()]
        : items;

    public void AnimateMoveX(float endPosition, float time, Ease ease, Action beforeAnimation)
    {
        // The old move and the caller's own motion both end before the new tween starts, or they
        // would pull the strip in different directions.
        StopMove();
        beforeAnimation();
        move = this.MoveXTo(endPosition, time).Eased(ease);
    }

    public void StopMove() => move?.Kill();
}
