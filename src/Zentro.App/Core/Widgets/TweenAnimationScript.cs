namespace Zentro.App.Core.Widgets;

/// <summary>Turns and moves its object like a piece on a board.</summary>
internal sealed class TweenAnimationScript : Component
{
    private const float DirectionStep = 45;

    public Tween Rotate(float degrees, float seconds) => this.RotateTo(Owner.Rotation + degrees, seconds);

    /// <summary>Moves in the direction in which the object's top points, to the nearest eighth of a turn.</summary>
    public Tween MoveForward(float distance, float seconds)
    {
        var (sine, cosine) = float.SinCosPi(MathF.Round(Owner.Rotation / DirectionStep) * DirectionStep / 180);
        return this.MoveTo(Owner.Position + (new Vector2(-sine, cosine) * distance), seconds);
    }

    public Tween MoveToPoint(Vector2 point, float seconds) => this.MoveTo(point, seconds);

    public Tween MoveToHeight(float y, float seconds) => this.MoveYTo(y, seconds);

    public void KillAll() => this.KillTweens();
}
