using Zentro.App.Play.Driving;

namespace Zentro.App.Play.Steering;

/// <summary>Puts the arrows and the joystick under the steering hand.</summary>
internal sealed class AnalogSceneLayouts : HandLayout
{
    public required Joystick Joystick { get; init; }

    protected override void Arrange(bool leftHanded)
    {
        Owner.At(leftHanded ? Anchor.BottomLeft : Anchor.BottomRight, leftHanded ? 38 : -38, 29);
        Joystick.SetStartingPosition();
    }
}

/// <summary>Puts the side menu under the other hand.</summary>
internal sealed class LeftMenuSceneLayouts : HandLayout
{
    /// <summary>The panels, so that they open towards the middle, and their contents, so that those read as before.</summary>
    public required IReadOnlyList<INode> ContainersToRotate { get; init; }

    protected override void Arrange(bool leftHanded)
    {
        Owner.At(leftHanded ? Anchor.Right : Anchor.Left, leftHanded ? -45 : 45, Owner.Offset.Y);
        foreach (var container in ContainersToRotate)
            container.Owner.Scale = new Vector2(leftHanded ? -1 : 1, 1);
    }
}

/// <summary>Puts the speed slider beside the steering controls, with its fast end towards them.</summary>
internal sealed class SliderSceneLayouts : HandLayout
{
    private static readonly Vector2 Place = new(470, 100);

    protected override void Arrange(bool leftHanded)
    {
        var side = new Vector2(leftHanded ? -1 : 1, 1);
        Owner.AnchorMin = Owner.AnchorMax = leftHanded ? Anchor.BottomRight : Anchor.BottomLeft;
        (Owner.Offset, Owner.Scale) = (Place * side, side);
    }
}
