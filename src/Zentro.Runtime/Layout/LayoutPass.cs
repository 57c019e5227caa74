namespace Zentro.Runtime;

public enum Axis { Horizontal, Vertical }

[Flags]
public enum Fit { None = 0, Width = 1, Height = 2, Both = Width | Height }

public enum Align { Start, Center, End, Stretch }

/// <summary>Content with a size of its own, which its object takes when it is fitted.</summary>
public interface IMeasurable
{
    /// <summary>Heights are asked for after every width is settled.</summary>
    float Measure(Axis axis);
}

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

public static class Layout
{
    /// <summary>Lays everything out now rather than at the end of the frame, for code that must read the result at once.</summary>
    public static void Refresh() => Stage.Current.Layout.Run(Stage.Current.World);

    internal static Fit ToFit(this Axis axis) => axis == Axis.Horizontal ? Fit.Width : Fit.Height;

    internal static bool Fits(this SceneObject item, Axis axis) => (item.Fit & axis.ToFit()) != 0;

    internal static bool FillsParent(this SceneObject item, Axis axis) => item.AnchorMin[(int)axis] != item.AnchorMax[(int)axis];

    internal static void SetLength(this SceneObject item, Axis axis, float length)
    {
        if (axis == Axis.Horizontal)
            item.Width = length;
        else
            item.Height = length;
    }
}

/// <summary>Settles all widths and then all heights, since a text's height depends on its width. Runs only after a change.</summary>
internal sealed class LayoutPass
{
    private const int MostRounds = 4;

    private readonly List<SceneObject> resized = [];
    private bool isStale;
    private bool isRunning;

    /// <summary>The shown layers, bottom first.</summary>
    public List<SceneObject> Layers { get; } = [];

    public void Invalidate()
    {
        isStale |= !isRunning;
        Stage.Running?.Invalidate();
    }

    public void Run(World world)
    {
        for (var round = 0; isStale && round < MostRounds; round++)
        {
            (isStale, isRunning) = (false, true);
            Layers.Clear();
            foreach (var root in world.Roots)
                Guard.Run(static root => Settle(root), root);
            foreach (var root in world.Roots)
                Survey(root);
            isRunning = false;
            AnnounceSizes();
        }
    }

    private static void Settle(SceneObject root)
    {
        for (var axis = Axis.Horizontal; axis <= Axis.Vertical; axis++)
        {
            Measure(root, axis);
            Arrange(root, axis);
        }
    }

    private static void Measure(SceneObject item, Axis axis)
    {
        if (!item.IsShown)
            return;

        for (var i = 0; i < item.Children.Count; i++)
            Measure(item.Children[i], axis);
        if (item.Fits(axis) && item.Get<IMeasurable>() is { } content)
            item.SetLength(axis, Math.Max(item.MinFitSize[(int)axis], Math.Min(content.Measure(axis), item.MaxFitSize[(int)axis])));
    }

    private static void Arrange(SceneObject item, Axis axis)
    {
        if (!item.IsShown)
            return;

        if (item.Get<LayoutGroup>() is { Enabled: true } group)
            group.Arrange(axis);
        for (var i = 0; i < item.Children.Count; i++)
            Arrange(item.Children[i], axis);
    }

    private void Survey(SceneObject item)
    {
        if (!item.IsShown)
            return;

        if (item.Parent is null || item.SortOrder is not null)
        {
            var index = Layers.Count;
            while (index > 0 && (Layers[index - 1].SortOrder ?? 0) > (item.SortOrder ?? 0))
                index--;
            Layers.Insert(index, item);
        }

        if (Vector2.DistanceSquared(item.Size, item.AnnouncedSize) > 0.0001f)
        {
            item.AnnouncedSize = item.Size;
            resized.Add(item);
        }

        for (var i = 0; i < item.Children.Count; i++)
            Survey(item.Children[i]);
    }

    private void AnnounceSizes()
    {
        while (resized.Count > 0)
        {
            var item = resized[^1];
            resized.RemoveAt(resized.Count - 1);
            for (var i = 0; i < item.Components.Count; i++)
            {
                if (item.Components[i].IsRunning)
                    item.Components[i].Call(Hook.Resized);
            }
        }
    }
}
