namespace Zentro.Runtime;

/// <summary>
/// A row or a column of the active children. Children that grow share the spare room; across the stack, children that fill
/// their parent are stretched. When room is short, fitted children give way, so that their texts wrap or shrink.
/// </summary>
public sealed class StackLayout(Axis direction) : LayoutGroup
{
    public float Spacing { get; set => Reshape(ref field, value); }

    /// <summary>Where the children sit along the stack. The start is the left or the top.</summary>
    public Align Along { get; set => Reshape(ref field, value); } = Align.Center;

    public Align Across { get; set => Reshape(ref field, value); } = Align.Center;

    private float Gaps => Spacing * Math.Max(0, Items.Count - 1);

    private protected override float MeasureItems(Axis axis)
    {
        var length = axis == direction ? Gaps : 0;
        foreach (var item in Items)
            length = axis == direction ? length + OwnLength(item, axis) : Math.Max(length, OwnLength(item, axis));
        return length;
    }

    private protected override void ArrangeItems(Axis axis, float room)
    {
        if (axis == direction)
            ArrangeAlong(room);
        else
            ArrangeAcross(axis, room);
    }

    private static float OwnLength(SceneObject item, Axis axis) => item.FillsParent(axis) ? 0 : item.Size[(int)axis];

    private float Share(SceneObject item) => item.Growth > 0 ? item.Growth : item.FillsParent(direction) ? 1 : 0;

    private void ArrangeAlong(float room)
    {
        float spare = room - Gaps, shares = 0, yielding = 0;
        foreach (var item in Items)
        {
            var length = Share(item) > 0 ? 0 : OwnLength(item, direction);
            shares += Share(item);
            spare -= length;
            yielding += item.Fits(direction) ? length : 0;
        }

        var squeeze = spare < -0.01f && yielding > 0 ? Math.Max(0, 1 + (spare / yielding)) : 1;
        spare += yielding * (1 - squeeze);
        var position = shares > 0 ? 0 : Lead(Along, spare);
        foreach (var item in Items)
        {
            var length = Share(item) > 0
                ? Math.Max(0, spare) * Share(item) / shares
                : OwnLength(item, direction) * (item.Fits(direction) ? squeeze : 1);
            Place(item, direction, position, length);
            position += length + Spacing;
        }
    }

    private void ArrangeAcross(Axis axis, float room)
    {
        foreach (var item in Items)
        {
            var length = Across == Align.Stretch || item.FillsParent(axis) ? room
                : item.Fits(axis) ? Math.Min(room, OwnLength(item, axis))
                : OwnLength(item, axis);
            Place(item, axis, Lead(Across, room - length), length);
        }
    }
}
