using Zentro.App.Play.Widgets;

namespace Zentro.App.Play.Map;

/// <summary>A piece whose rectangle notices the bodies that come into it and leave it.</summary>
internal abstract class MapPiece : Component
{
    /// <summary>While false, bodies pass unnoticed.</summary>
    public bool Collides { get; set; } = true;

    public virtual void OnBodyEntered(SceneObject body) { }

    public virtual void OnBodyLeft(SceneObject body) { }
}

/// <summary>Makes the pieces that are on the map when it starts notice its object.</summary>
internal sealed class MapBody : Component
{
    private readonly HashSet<MapPiece> touched = [];
    private List<MapPiece> pieces = [];

    protected override void OnStarted() => pieces = Scenes.FindAll<MapPiece>();

    protected override void OnFixedStep()
    {
        foreach (var piece in pieces)
        {
            var overlaps = piece is { IsRunning: true, Collides: true } && piece.Owner.WorldBounds.Overlaps(Owner.WorldBounds);
            if (overlaps && touched.Add(piece))
                piece.OnBodyEntered(Owner);
            else if (!overlaps && touched.Remove(piece))
                piece.OnBodyLeft(Owner);
        }
    }
}

internal sealed class PlatformResetter : Component, IRestartButton
{
    private List<IPlatformResetable> resetableItems = [];

    public void OnRestartButton() => resetableItems.ForEach(item => item.ResetPlatform());

    protected override void OnStarted() => resetableItems = Scenes.FindAll<IPlatformResetable>();
}

/// <summary>Turns its object about the upright axis, like a coin.</summary>
internal sealed class Rotate : Component
{
    private const float DegreesPerSecond = 100;

    private float angle;

    protected override void OnFrame()
    {
        angle = (angle + DegreesPerSecond * Clock.DeltaTime) % 360;
        Owner.Scale = Owner.Scale with { X = float.CosPi(angle / 180) };
    }
}
