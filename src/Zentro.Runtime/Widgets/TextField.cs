/*
 * Turns keys, typed text and pointer input into calls on a TextEditor, and has a TextFieldView
 * show the result. Changes to the text, and the caret moves made by keys and pointer, run through
 * Edit, which refreshes the view and raises Changed if the text differs. Focus is not stored here
 * but in the stage's Keys, so one field at a time can hold it. The view exists from OnCreated on;
 * until then text can be set but not shown.
 */
namespace Zentro.Runtime;

/// <summary>Editable text. Its <see cref="Label"/> sits alone in a masked object, within which the field scrolls it.</summary>
public sealed class TextField : Control, IDragHandler
{
    private const double DoubleClickTime = 0.35;

    private readonly TextEditor editor = new();
    private TextFieldView? view;
    /// <summary>
    /// Starts at minus infinity so that the first press can't count as the second of a double
    /// click.
    /// </summary>
    private double lastPressAt = double.NegativeInfinity;

    /// <summary>Raised whenever the text changes, by the user or by code.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised by Enter in a field of one line.</summary>
    public event Action? Submitted;

    public event Action<bool>? FocusChanged;

    public required Label Label { get; init; }

    /// <summary>Shown while the field is empty.</summary>
    public Label? Placeholder { get; init; }

    public bool IsMultiline { get; init; }

    /// <summary>
    /// Counted in UTF-16 units. It limits what Insert adds; a text set through the property is not
    /// cut.
    /// </summary>
    public int MaxLength { get; set; } = 10_000;

    /// <summary>Decides which characters may be typed or pasted.</summary>
    public Func<char, bool>? Accepts { get; set; }

    public bool IsPassword
    {
        get;
        set
        {
            field = value;
            view?.Refresh();
        }
    }

    public bool IsFocused => Stage.Running?.Keys.Focused == this;

    public string Text
    {
        get => editor.Text;
        set
        {
            // Setting the same text leaves the caret and the selection where they are. Null
            // becomes the empty text.
            if (value != Text)
                Edit(() => editor.Reset(value ?? ""));
        }
    }

    public void Focus()
    {
        if (IsRunning && IsUsable)
            Stage.Current.Keys.Focused = this;
    }

    public void Blur()
    {
        // The check keeps a field without focus from taking it away from another one, which
        // matters because OnFrame calls this on each frame while the field is unusable.
        if (IsFocused)
            Stage.Current.Keys.Focused = null;
    }

    void IDragHandler.OnDrag(Pointer pointer)
    {
        // The press has already placed Mark, so moving just the caret stretches the selection from
        // there.
        if (IsFocused)
            Edit(() => editor.MoveTo(view!.IndexAt(pointer.Position), select: true));
    }

    /// <summary>Moves the keyboard on to the next field that the pointer could reach too.</summary>
    internal static void FocusNext(TextField? current, bool backwards)
    {
        // The current field stays in the list even if it can't be reached, because its place
        // decides which one is next.
        var fields = Scenes.FindAll<TextField>().FindAll(field =>
            field == current || (field.IsUsable && Touches.HitTest(field.Owner.WorldBounds.Center)?.IsWithin(field.Owner) == true));
        if (backwards)
            fields.Reverse();
        if (fields.Count == 0)
            return;

        // Wraps around: after index 2 of 3 comes 0. Without a current field IndexOf gives -1, so
        // the first is taken, or the last when the list is reversed.
        var next = fields[(fields.IndexOf(current!) + 1) % fields.Count];
        next.editor.SelectAll();
        next.Focus();
    }

    internal void OnFocusChanged(bool isFocused)
    {
        view?.Refresh();
        Guard.Raise(FocusChanged, isFocused);
    }

    internal void Insert(string text)
    {
        // Line endings are unified first, so that a pasted "\r\n" counts as one break. A field of
        // one line drops breaks, and other control characters such as tabs go in both kinds.
        // Accepts is asked about single UTF-16 units, so it sees an emoji as two halves.
        var allowed = text.ReplaceLineEndings("\n")
            .Where(c => (c == '\n' ? IsMultiline : !char.IsControl(c)) && Accepts?.Invoke(c) != false);
        // If nothing is left to insert, the selection stays instead of being deleted.
        if (string.Concat(allowed) is { Length: > 0 } insertion)
            Edit(() => editor.Replace(insertion, MaxLength));
    }

    internal void OnKey(Key key, bool shift, bool control)
    {
        switch (key)
        {
            case Key.Left or Key.Right: Edit(() => editor.Step(key == Key.Left ? -1 : 1, shift, control)); break;
            case Key.Up or Key.Down: Edit(() => editor.MoveTo(view!.IndexOnLine(key == Key.Up ? -1 : 1), shift)); break;
            case Key.Home or Key.End: Edit(() => editor.MoveTo(view!.IndexAtLineEdge(key == Key.Home ? -1 : 1), shift)); break;
            case Key.Backspace or Key.Delete: Edit(() => editor.Erase(key == Key.Backspace ? -1 : 1, control)); break;
            case Key.A when control: Edit(editor.SelectAll); break;
            // The condition covers both keys; without control, C and X match no case here.
            case Key.C or Key.X when control: Copy(cut: key == Key.X); break;
            case Key.V when control: Insert(Device.Current.Clipboard); break;
            case Key.Enter when IsMultiline: Insert("\n"); break;
            case Key.Enter: Guard.Raise(Submitted); break;
            case Key.Tab: FocusNext(this, shift); break;
            case Key.Escape: Blur(); break;
        }
    }

    protected override void OnCreated()
    {
        // The view goes on the label's own object, and this first refresh shows any text that was
        // set before it existed.
        view = Label.Owner.Attach(new TextFieldView(this, editor));
        view.Refresh();
    }

    protected override void OnPress(Pointer pointer)
    {
        // Read before Focus is called, so a press that gives the field its focus places the caret
        // and doesn't select everything. Presses at 10.0 and 10.3 are 0.3 apart, under 0.35, and
        // make a double click.
        var isDoubleClick = IsFocused && Clock.RealTime - lastPressAt < DoubleClickTime;
        lastPressAt = Clock.RealTime;
        Focus();
        // Focus does nothing in a field that isn't running or usable, hence the second check.
        if (IsFocused)
            Device.Current.AskForKeyboard();
        Edit(isDoubleClick ? editor.SelectAll : () => editor.MoveTo(view!.IndexAt(pointer.Position), select: false));
    }

    protected override void OnResized() => view?.Refresh();

    protected override void OnFrame()
    {
        if (!IsUsable)
            Blur();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Blur();
    }

    private void Copy(bool cut)
    {
        // A password must not reach the clipboard, and an empty selection must not wipe what is
        // there.
        if (IsPassword || editor.Selection.Length == 0)
            return;

        Device.Current.Clipboard = editor.Selection;
        if (cut)
            Edit(() => editor.Replace("", MaxLength));
    }

    private void Edit(Action edit)
    {
        var before = Text;
        edit();
        // Refreshed even if the text is the same, since the caret or the selection may have moved,
        // and before Changed, so that handlers find the view up to date.
        view?.Refresh();
        if (Text != before)
            Guard.Raise(Changed, Text);
    }
}
