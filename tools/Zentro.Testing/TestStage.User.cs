namespace Zentro.Testing;

// What a user can do and see. Objects are named by the end of their path, skipping freely: "Close" or "QuitDialog/Close".
public partial class TestStage
{
    /// <summary>The text of every label that is shown.</summary>
    public IReadOnlyList<string> Texts => [.. VisibleLabels.Select(label => label.Text)];

    public IEnumerable<Label> VisibleLabels =>
        Scenes.FindAll<Label>().Where(label => label is { Enabled: true, Owner.WorldAlpha: > 0.01f });

    /// <summary>Pairs of shown texts whose letters run into each other where nothing is drawn over the one behind.</summary>
    public IEnumerable<(Label, Label)> OverlappingLabels()
    {
        var order = DrawingOrder();
        var inked = VisibleLabels.Where(label => label.Text.Trim().Length > 0 && label.Color.A > 0.05f && order.ContainsKey(label.Owner))
            .Select(label => (Label: label, Ink: InkOf(label))).OrderBy(text => order[text.Label.Owner]).ToList();
        var covers = Scenes.FindAll<Graphic>()
            .Where(graphic => graphic is not Label && graphic is { Enabled: true, Color.A: > 0.5f, Owner.WorldAlpha: > 0.5f })
            .Where(graphic => order.ContainsKey(graphic.Owner)).ToList();
        return inked.SelectMany((back, index) => inked.Skip(index + 1)
            .Where(front => Overlap(back.Ink, front.Ink) is { X: > 2, Y: > 2 })
            .Where(front => !covers.Any(cover => order[cover.Owner] > order[back.Label.Owner]
                && cover.Owner.WorldBounds.Contains(Centre(back.Ink, front.Ink))))
            .Select(front => (back.Label, front.Label)));
    }

    public bool Sees(string text) => Texts.Any(shown => shown.Contains(text));

    public bool IsShown(string path) => Matches(path).Any();

    /// <summary>The shown object of that name; of several, the one that the pointer can reach.</summary>
    public SceneObject Object(string path) => Matches(path).OrderByDescending(IsReachable).FirstOrDefault()
        ?? throw new TestFailure($"Nothing named \"{path}\" is shown in \"{Scenes.Active.Name}\". On screen: {string.Join(" | ", Texts)}");

    public T Find<T>() where T : class =>
        Scenes.Find<T>() ?? throw new TestFailure($"No {typeof(T).Name} is shown in \"{Scenes.Active.Name}\".");

    public string TextOf(string path) => Object(path).Find<Label>()?.Text ?? throw new TestFailure($"\"{path}\" shows no label.");

    public bool CanTap(string path) => Matches(path).Any(item => IsReachable(item) && item.Get<Control>()?.IsUsable != false);

    /// <summary>Waits until the object can be reached, as a user waits for a dialog to come in, and taps it.</summary>
    public void Tap(string path)
    {
        WaitUntilStill(path);
        Tap(Object(path));
    }

    /// <summary>Waits until the object can be reached and has stopped moving.</summary>
    /// <returns>Its middle, on the canvas.</returns>
    public Vector2 WaitUntilStill(string path)
    {
        Vector2? before = null;
        for (var frames = 0; frames < 180; frames++)
        {
            // A button that is still flying in would be gone from under the pointer by the release.
            Vector2? now = CanTap(path) ? Object(path).WorldBounds.Center : null;
            if ((now - before)?.Length() < 1)
                break;
            before = now;
            Step();
        }

        return Object(path).WorldBounds.Center;
    }

    /// <summary>Taps the node's middle through the real hit testing. Fails when something else covers it.</summary>
    public void Tap(INode node)
    {
        var point = Press(node);
        Release(point);
    }

    public void TapAt(Vector2 point)
    {
        PressAt(point);
        Release(point);
    }

    /// <returns>The canvas point that was pressed.</returns>
    public Vector2 Press(INode node, int pointer = Pointer.MouseId)
    {
        Layout.Refresh();
        var point = node.Owner.WorldBounds.Center;
        if (!IsReachable(node.Owner))
            throw new TestFailure($"\"{node.Owner}\" cannot be reached: at {point} the pointer hits \"{Touches.HitTest(point)}\".");

        PressAt(point, pointer);
        return point;
    }

    public void PressAt(Vector2 point, int pointer = Pointer.MouseId) =>
        Send(() => Stage.Input.PointerDown(pointer, Screen.ToPixels(point)));

    public void MoveTo(Vector2 point, int pointer = Pointer.MouseId) =>
        Send(() => Stage.Input.PointerMove(pointer, Screen.ToPixels(point)));

    public void Release(Vector2 point, int pointer = Pointer.MouseId) =>
        Send(() => Stage.Input.PointerUp(pointer, Screen.ToPixels(point)));

    public void Drag(Vector2 from, Vector2 by, double seconds = 0.25)
    {
        PressAt(from);
        var frames = Math.Max(1, (int)(seconds * 60));
        for (var i = 1; i <= frames; i++)
            MoveTo(from + (by * i / frames));
        Release(from + by);
    }

    public void Drag(INode node, Vector2 by, double seconds = 0.25) => Drag(node.Owner.WorldBounds.Center, by, seconds);

    public void Wheel(INode node, float notches) =>
        Send(() => Stage.Input.Wheel(Screen.ToPixels(node.Owner.WorldBounds.Center), new Vector2(0, notches)));

    public void Type(string text) => Send(() => Stage.Input.Text(text));

    /// <summary>Taps a field and types over what it holds.</summary>
    public void Fill(string path, string text)
    {
        Tap(path);
        PressKeys(Key.Control, Key.A);
        PressKeys(Key.Backspace);
        Type(text);
    }

    /// <summary>Presses the keys together and lets them go.</summary>
    public void PressKeys(params Key[] keys)
    {
        Send(() => Array.ForEach(keys, Stage.Input.KeyDown));
        Send(() => Array.ForEach(keys, Stage.Input.KeyUp));
    }

    public void HoldKey(Key key) => Send(() => Stage.Input.KeyDown(key));

    public void ReleaseKey(Key key) => Send(() => Stage.Input.KeyUp(key));

    public void Screenshot(string path)
    {
        AtomicFile.WriteAllBytes(path, Screen.Capture());
        ThrowOnFailure();
    }

    /// <summary>Where the letters are, leaving out the room that a line keeps above and below them.</summary>
    private static Box InkOf(Label label)
    {
        Layout.Refresh();
        var (block, origin, bounds) = (label.Block, label.Origin, label.Owner.WorldBounds);
        var scale = label.Owner.Width > 0 ? bounds.Size.X / label.Owner.Width : 1;
        var left = origin.X + (block.MaxWidth is null ? 0 : block.MeasuredPadding.Left);
        var leading = label.ShownSize * 0.2f;
        var top = bounds.Max.Y - ((origin.Y + leading) * scale);
        var size = new Vector2(block.MeasuredWidth, Math.Max(0, block.MeasuredHeight - (2 * leading))) * scale;
        return new Box(new Vector2(bounds.Min.X + (left * scale), top - size.Y), size);
    }

    private static Vector2 Overlap(Box one, Box other) => Vector2.Min(one.Max, other.Max) - Vector2.Max(one.Min, other.Min);

    private static Vector2 Centre(Box one, Box other) => (Vector2.Max(one.Min, other.Min) + Vector2.Min(one.Max, other.Max)) / 2;

    /// <summary>Each shown object by when it is drawn: layers in their order, and in each its tree, parents before children.</summary>
    private static Dictionary<SceneObject, int> DrawingOrder()
    {
        Dictionary<SceneObject, int> order = [];
        foreach (var layer in Stage.Current.Layout.Layers)
            Visit(layer);
        return order;

        void Visit(SceneObject item)
        {
            if (!item.IsShown)
                return;

            order[item] = order.Count;
            foreach (var child in item.Children.Where(child => child.SortOrder is null))
                Visit(child);
        }
    }

    private static IEnumerable<SceneObject> Matches(string path)
    {
        var names = path.Split('/');
        return Scenes.Objects().Where(item => item.Name == names[^1] && HasAncestors(item.Parent, names.AsSpan(..^1)));
    }

    private static bool HasAncestors(SceneObject? item, ReadOnlySpan<string> names) =>
        names.IsEmpty || (item is not null && HasAncestors(item.Parent, item.Name == names[^1] ? names[..^1] : names));

    /// <summary>The pointer hits the object, something in it, or the control that it is part of.</summary>
    private static bool IsReachable(SceneObject item) =>
        item.IsShown && Touches.HitTest(item.WorldBounds.Center) is { } hit
        && (hit.IsWithin(item) || (item.IsWithin(hit) && item.Get<IPointerHandler>() is null && hit.Get<IPointerHandler>() is not null));

    private void Send(Action report)
    {
        report();
        Step();
    }
}
