/*
 * Slides one page of items between three places: left of the screen, the centre and right of it,
 * kept in screenSide as -1, 0 and 1. The owner of the page calls Animate to shift it by one place,
 * and hears through AnimationCompleted that items may be used again. Dragging moves Content inside
 * the page; on release the page either reports a swipe to its receiver or springs back by itself.
 * The move and springBack tweens both tilt the items, so each new movement first kills what it
 * would clash with.
 */
namespace Zentro.App.Connection.Carousels.Paged;

/// <summary>One page. It waits off screen on either side, and its items swing as it is dragged.</summary>
internal sealed class CarouselContainer : Component, IDragHandler
{
    private const float FlickSpeed = 600;
    private const float TiltSeconds = 0.3f;

    private ICarouselSwipe? swipe;
    private int screenSide = 1;
    private int previousScreenSide = 1;
    private Tween? move;
    private Tween? springBack;

    public event Action? AnimationCompleted;

    public required ScrollView ScrollRect { get; init; }

    public required GridLayout Grid { get; init; }

    public bool IsResetting => springBack is { IsActive: true };

    /// <summary>
    /// Two canvas widths, so that a waiting page is well clear of the screen.
    /// </summary>
    private static float ScreenPos => 2 * Screen.CanvasSize.X;

    private SceneObject Content => ScrollRect.Content;

    public static CarouselContainer Build() =>
        Ui.Group("Page", Ui.Grid(Vector2.One, 0).Fill().Setup(it => it.Vertical = Align.Center).Keep(out var grid))
            .Fill(Insets.Of(150, 0))
            .With(new ScrollView { Content = grid.Owner, Horizontal = true, Edge = ScrollEdge.None }.Keep(out var scroll))
            .Attach(new CarouselContainer { ScrollRect = scroll, Grid = grid });

    public void AssignSwipe(ICarouselSwipe receiver) => swipe = receiver;

    public void SetGrid(Vector2 spacing, Vector2 size) => (Grid.Spacing, Grid.CellSize) = (spacing, size);

    public void AddItem(SceneObject item) => Content.Add(item).Scale = Vector2.One;

    /// <summary>
    /// Places the page without a tween. Both sides are set alike, and only a page in the centre is
    /// active.
    /// </summary>
    public void SetPositionX(int side)
    {
        screenSide = previousScreenSide = side;
        (Owner.X, Owner.Active) = (side * ScreenPos, side == 0);
    }

    public void Animate(AnimationDirection direction)
    {
        screenSide += (int)direction;
        PerformAnimation();
    }

    public void PerformAnimation()
    {
        KillAnimations();
        Owner.Active = true;
        // Items lean according to the way the page travels: coming from 1 to 0 they tilt to 10,
        // swing to -4 and settle at 0; travelling the other way the signs are reversed. It must be
        // worked out before previousScreenSide is overwritten.
        var lean = previousScreenSide < screenSide ? -1 : 1;
        previousScreenSide = screenSide;
        // CompleteAnimation hangs on the scaling, so it runs after 0.25 seconds, while the page is
        // still on its 0.5 second way.
        var sequence = Tween.Sequence(this)
            .Append(Tilt(10 * lean))
            .Join(this.MoveXTo(screenSide * ScreenPos, 0.5f))
            .Join(this.ScaleTo(1, 0.25f).Then(CompleteAnimation));
        move = screenSide == 0
            ? sequence.Insert(0.35f, Tilt(-4 * lean)).Append(Tilt(0))
            : sequence.Then(() => Owner.Active = false);
    }

    public void CentreAndResetRotation(int previousSide)
    {
        KillAnimations();
        SetPositionX(0);
        // Has to follow SetPositionX, which sets both sides to 0.
        previousScreenSide = previousSide;
        Content.X = 0;
        Turn(0);
    }

    public void ResetPositionToCenter()
    {
        springBack?.Kill();
        ScrollRect.StopMovement();
        // One degree for 60 points of drag, at most 10. Dragged by 300, the items tilt to 5, then
        // to about -1.7, then to 0.
        var angle = Math.Clamp(Content.X / 60, -10, 10);
        springBack = Tween.Sequence(this)
            .Append(Content.MoveXTo(0, TiltSeconds)).Join(Tilt(angle)).Append(Tilt(angle / -3)).Append(Tilt(0));
    }

    public void CompleteAnimation()
    {
        ScrollRect.StopMovement();
        Content.X = 0;
        AnimationCompleted?.Invoke();
    }

    public void KillAnimations()
    {
        move?.Kill();
        springBack?.Kill();
    }

    void IDragHandler.OnDragBegin(Pointer pointer) => springBack?.Kill();

    void IDragHandler.OnDragEnd(Pointer pointer)
    {
        var (speed, far) = (ScrollRect.Velocity.X, ScreenPos / 7);
        // A quick flick or a long drag is enough. The test for the right comes first, so a page
        // dragged far right counts as a right swipe even if it is flicked left at the end.
        if (speed > FlickSpeed || Content.X > far)
            swipe?.OnSwipe(SwipeDirection.Right);
        else if (speed < -FlickSpeed || Content.X < -far)
            swipe?.OnSwipe(SwipeDirection.Left);
        else
            ResetPositionToCenter();
    }

    protected override void OnFrame()
    {
        // Leaves the items alone while the page springs back, as that tween sets their angle
        // itself.
        if (Content.X != 0 && Math.Abs(Content.X) < ScreenPos / 1.5f && !IsResetting)
            Turn(Math.Clamp(-ScrollRect.Velocity.X / 100, -20, 20));
    }

    private void Turn(float degrees)
    {
        foreach (var item in Content.Children)
            item.Rotation = degrees;
    }

    /// <summary>
    /// Items share one angle, so the first one stands for all as the starting value; an empty page
    /// starts from 0.
    /// </summary>
    private Tween Tilt(float degrees) =>
        Tween.Value(this, () => Content.Children is [var first, ..] ? first.Rotation : 0, Turn, degrees, TiltSeconds).Eased(Ease.Flash);
}
