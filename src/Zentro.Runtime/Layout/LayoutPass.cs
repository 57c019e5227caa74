/*
 * Brings sizes, positions and the layer list up to date in rounds. Each round settles every root,
 * surveys the shown objects for layers and changed sizes, and then calls the resize hooks. A hook
 * that invalidates the layout starts another round, up to a limit; what is still stale then waits
 * for the next run.
 */
namespace Zentro.Runtime;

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
        // Invalidation during the settling and survey does not count, so lengths that the pass
        // itself sets cannot ask for another round. The stage is told to draw either way.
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

        // Children come first, because a parent's content is measured from their lengths.
        for (var i = 0; i < item.Children.Count; i++)
            Measure(item.Children[i], axis);
        // Limits 50 and 200 turn a measured 240 into 200 and 30 into 50; the minimum wins if the
        // two conflict.
        if (item.Fits(axis) && item.Get<IMeasurable>() is { } content)
            item.SetLength(axis, Math.Max(item.MinFitSize[(int)axis], Math.Min(content.Measure(axis), item.MaxFitSize[(int)axis])));
    }

    private static void Arrange(SceneObject item, Axis axis)
    {
        if (!item.IsShown)
            return;

        // Parents come first here, so a nested group divides the length that its parent has just
        // given it.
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
            // Steps back only past higher orders, so equal ones stay in tree order: 2 goes between
            // 0 and 5, and a second 0 after the first.
            while (index > 0 && (Layers[index - 1].SortOrder ?? 0) > (item.SortOrder ?? 0))
                index--;
            Layers.Insert(index, item);
        }

        // The squared limit means that a change of up to 0.01 in length is not announced.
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
