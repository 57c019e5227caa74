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
