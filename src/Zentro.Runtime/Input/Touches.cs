namespace Zentro.Runtime;

public static class Touches
{
    /// <summary>The pointers that are down, in the order in which they were pressed.</summary>
    public static IReadOnlyList<Pointer> Current => Stage.Current.Pointers.Held;

    /// <summary>Whether a pointer went down in this frame, on anything or on nothing.</summary>
    public static bool WasPressed => Stage.Current.Pointers.LastPressFrame == Clock.Frame;

    public static bool WasReleased => Stage.Current.Pointers.LastReleaseFrame == Clock.Frame;

    /// <summary>While false, a second finger is ignored.</summary>
    public static bool MultiTouch
    {
        get => Stage.Current.Pointers.MultiTouch;
        set => Stage.Current.Pointers.MultiTouch = value;
    }

    /// <summary>The topmost object that catches the pointer at a canvas point.</summary>
    public static SceneObject? HitTest(Vector2 point)
    {
        Layout.Refresh();
        var layers = Stage.Current.Layout.Layers;
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            if (!IsIgnored(layers[i].Parent) && HitTest(layers[i], point) is { } hit)
                return hit;
        }

        return null;
    }

    private static bool IsIgnored(SceneObject? item) => item is not null && (item.IgnoresPointer || IsIgnored(item.Parent));

    private static SceneObject? HitTest(SceneObject item, Vector2 point)
    {
        if (!item.IsShown || item.IgnoresPointer || (item.Get<Mask>() is { Enabled: true } && !item.Contains(point)))
            return null;

        for (var i = item.Children.Count - 1; i >= 0; i--)
        {
            if (item.Children[i].SortOrder is null && HitTest(item.Children[i], point) is { } hit)
                return hit;
        }

        return (item.CatchesPointer || PointerRouter.Handles<IPointerHandler>(item)) && item.Contains(point) ? item : null;
    }
}
