/*
 * Shares the work of layouts that position child objects: collecting the items, taking off the
 * padding and turning offsets into coordinates. Measure and Arrange are the entry points, called
 * by the layout pass one axis at a time, and they leave the actual arrangement to the derived
 * class.
 */
namespace Zentro.Runtime;

/// <summary>Places the children of its object.</summary>
public abstract class LayoutGroup : Component, IMeasurable
{
    public Insets Padding { get; set => Reshape(ref field, value); }

    private protected List<SceneObject> Items { get; } = [];

    public float Measure(Axis axis)
    {
        CollectItems();
        return MeasureItems(axis) + Margins(axis);
    }

    internal void Arrange(Axis axis)
    {
        // Collected again because an object that is not fitted on this axis is arranged without
        // having been measured.
        CollectItems();
        ArrangeItems(axis, Owner.Size[(int)axis] - Margins(axis));
    }

    private protected abstract float MeasureItems(Axis axis);

    private protected abstract void ArrangeItems(Axis axis, float room);

    private protected static float Lead(Align align, float spare) => align switch
    {
        Align.Center => spare / 2,
        Align.End => spare,
        _ => 0,
    };

    /// <summary>Places an item by its distance from the inner left or top edge.</summary>
    private protected void Place(SceneObject item, Axis axis, float start, float length)
    {
        item.SetLength(axis, length);
        // The position is that of the pivot: with the edge at 0, padding 10, start 110, length 100
        // and pivot 0.5, X is 170. Vertically the offset is subtracted, since Y grows upwards.
        if (axis == Axis.Horizontal)
            item.X = Owner.Bounds.Min.X + Padding.Left + start + (length * item.Pivot.X);
        else
            item.Y = Owner.Bounds.Max.Y - Padding.Top - start - (length * (1 - item.Pivot.Y));
    }

    private protected void Reshape<T>(ref T stored, T value)
    {
        if (Property.Change(ref stored, value) && IsRunning)
            Owner.InvalidateLayout();
    }

    private float Margins(Axis axis) => axis == Axis.Horizontal ? Padding.Left + Padding.Right : Padding.Top + Padding.Bottom;

    private void CollectItems()
    {
        Items.Clear();
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            if (Owner.Children[i] is { Active: true, IgnoresLayout: false } child)
                Items.Add(child);
        }
    }
}
