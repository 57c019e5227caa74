/*
 * Turns key reports into the sets of held, pressed and released keys that callers poll, or hands
 * the keys to the focused text field. The stage's frame clears the pressed and released sets and
 * then delivers the queued input, so those two cover one frame while the held set carries over.
 */
namespace Zentro.Runtime;

public enum Key { None, Left, Right, Up, Down, Home, End, Backspace, Delete, Enter, Tab, Escape, Space, Shift, Control, A, C, V, X }

public static class Keyboard
{
    /// <summary>The field that is being typed in.</summary>
    public static TextField? Focused => Stage.Current.Keys.Focused;

    /// <summary>False for every key while a text field has the keyboard, so that moving the caret does not drive the robot.</summary>
    public static bool IsHeld(Key key) => Focused is null && Stage.Current.Keys.Held.Contains(key);

    /// <summary>Whether the key went down in this frame.</summary>
    public static bool WasPressed(Key key) => Stage.Current.Keys.Pressed.Contains(key);

    public static bool WasReleased(Key key) => Stage.Current.Keys.Released.Contains(key);
}

internal sealed class KeyRouter
{
    public HashSet<Key> Held { get; } = [];

    public HashSet<Key> Pressed { get; } = [];

    public HashSet<Key> Released { get; } = [];

    public TextField? Focused
    {
        get;
        set
        {
            var previous = field;
            if (previous == value)
                return;

            // Stored before either call, so both handlers already see the new focus, and setting
            // the same value again from inside them returns early.
            field = value;
            previous?.OnFocusChanged(false);
            value?.OnFocusChanged(true);
        }
    }

    public void BeginFrame()
    {
        Pressed.Clear();
        Released.Clear();
    }

    public void Down(Key key)
    {
        // A repeat of a held key gives false here: a focused field still receives it, but it does
        // not enter Pressed again.
        var isNew = Held.Add(key);
        if (Focused is { } field)
            Guard.Run(() => field.OnKey(key, Held.Contains(Key.Shift), Held.Contains(Key.Control)));
        else if (key == Key.Tab)
            TextField.FocusNext(null, backwards: Held.Contains(Key.Shift));
        else if (isNew)
            Pressed.Add(key);
    }

    public void Up(Key key)
    {
        if (Held.Remove(key))
            Released.Add(key);
    }

    public void Type(string text) => Guard.Run(() => Focused?.Insert(text));

    public void ReleaseAll()
    {
        Released.UnionWith(Held);
        Held.Clear();
    }

    public void OnPress(SceneObject? hit)
    {
        // A press on nothing gives null, which is not true, so it drops the focus too.
        if (Focused is { } field && hit?.IsWithin(field.Owner) != true)
            Focused = null;
    }
}
