/*
 * Moves its owner in a straight line at constant speed, first from the start marker to the middle,
 * then from the middle to the end. Each move waits 0.3 seconds, so with the default time it is
 * complete after 0.9 seconds.
 */
namespace Zentro.App.Core.Navigation;

/// <summary>Slides a scene's own loader over the screen and off it again, between three markers.</summary>
internal sealed class LoadingMovementScript : Component
{
    private const float Delay = 0.3f;

    public required SceneObject StartMarker { get; init; }
    public required SceneObject MiddleMarker { get; init; }
    public required SceneObject EndMarker { get; init; }
    public float MovingTime { get; init; } = 0.6f;

    public void CoverScene() => MoveLoader(StartMarker, MiddleMarker);

    public void UncoverScene() => MoveLoader(MiddleMarker, EndMarker);

    private void MoveLoader(SceneObject start, SceneObject end) => Tween
        .Value(this, () => start.WorldPosition, position => Owner.WorldPosition = position, end.WorldPosition, MovingTime)
        .Eased(Ease.Linear)
        .Delayed(Delay);
}
