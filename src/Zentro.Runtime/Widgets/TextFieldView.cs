/*
 * Lays the editor's text out in the label, derives the caret's rectangle from that layout and
 * moves the object inside its masked parent. Refresh does all of this and has to run after each
 * change to the editor, because drawing and the line movements use the caret it stored. The editor
 * counts UTF-16 units and the layout counts code points, so indices are converted on the way in
 * and out.
 */
using SkiaSharp;
using Topten.RichTextKit;

namespace Zentro.Runtime;

/// <summary>
/// Shows a field's text, caret and selection, and scrolls to keep the caret in view. It sits on the label's object, which starts a
/// right-to-left line at its right and so leaves the room for the caret past the line's end on the left.
/// </summary>
internal sealed class TextFieldView(TextField source, TextEditor editor) : Graphic
{
    private const float CaretWidth = 2;
    private const double BlinkPeriod = 1;

    /// <summary>
    /// How far the text is shifted left and up inside the room; kept between refreshes so that the
    /// view moves no more than the caret requires.
    /// </summary>
    private Vector2 scroll;
    private SKRect caret;
    private double blinkFrom;
    private bool showsCaret;

    private Label Label => source.Label;

    private Vector2 Room => Owner.Parent!.Size;

    internal override (SKRect Area, float Radius)? Smoothed(SKRect area) => SmoothedThroughout;

    /// <summary>
    /// The order matters: the text is set before it is measured, the size before the caret is
    /// placed, and the caret before the scroll. A password gets one bullet per code point, so that
    /// indices in the layout fit both forms.
    /// </summary>
    public void Refresh()
    {
        // The closing blank gives the caret a place to stand in an empty text and on an empty last line.
        Label.Text = (source.IsPassword ? new string('•', CodePoints(editor.Text.Length)) : editor.Text) + " ";
        (Label.Wraps, Label.MinSize, Label.Horizontal, Label.Vertical) = (source.IsMultiline, Label.Style.Size, Align.Start, Align.Start);
        source.Placeholder?.Owner.Active = editor.Text.Length == 0;

        Owner.AnchorMin = Owner.AnchorMax = Owner.Pivot = Anchor.TopLeft;
        Owner.Fit = Fit.None;
        // Wrapped text leaves the caret's width free at the end of a full line; a single line
        // grows with its content.
        Owner.Width = source.IsMultiline ? Room.X - CaretWidth : Label.Measure(Axis.Horizontal) + Label.Style.Size;
        Owner.Height = Label.Measure(Axis.Vertical);

        caret = CaretAt(editor.Caret);

        // A line read from the right rests against the right of the room and scrolls from there.
        var beyond = Owner.Size - Room;
        var rest = new Vector2(!source.IsMultiline && Label.Block.BaseDirection == TextDirection.RTL ? beyond.X : 0, 0);
        // Scrolls just far enough. In a room 100 wide, a caret from 120 to 122 moves scroll from 0
        // to 22; going back to 50 leaves it at 22, and going to 10 brings it to 10.
        var wanted = Vector2.Min(Vector2.Max(scroll, new Vector2(caret.Right, caret.Bottom) - Room), new Vector2(caret.Left, caret.Top));
        // The limits keep a text shorter than the room at its resting place; without focus the
        // field returns there.
        scroll = source.IsFocused ? Vector2.Clamp(wanted, Vector2.Min(rest, Vector2.Zero), Vector2.Max(beyond, rest)) : rest;
        Owner.Offset = new Vector2(-scroll.X, source.IsMultiline ? scroll.Y : (Owner.Height - Room.Y) / 2);
        // Restarts the blink, so the caret is visible right after each edit or move.
        blinkFrom = Clock.Time;
        Owner.InvalidateDrawing();
    }

    public int IndexAt(Vector2 world)
    {
        var local = Owner.ToLocal(world);
        // The layout counts downwards while the object's local Y grows upwards.
        return IndexAt(local.X, -local.Y);
    }

    /// <summary>
    /// Probes one caret height away from the caret's middle: with a height of 20 and a middle of
    /// 30, at 10 or 50.
    /// </summary>
    public int IndexOnLine(int direction) => IndexAt(caret.Left, caret.MidY + (direction * caret.Height));

    /// <summary>
    /// The large X lies far beyond either side, so the hit test settles on the end of the caret's
    /// line.
    /// </summary>
    public int IndexAtLineEdge(int direction) =>
        source.IsMultiline ? IndexAt(direction * 100_000, caret.MidY) : direction < 0 ? 0 : editor.Text.Length;

    protected internal override void Draw(Painter painter, SKRect area)
    {
        if (!source.IsFocused)
            return;

        if (showsCaret)
            painter.Canvas.DrawRect(caret, painter.Fill(Label.Color));
        if (editor.Start != editor.End)
            DrawSelection(painter);
    }

    protected override void OnStarted() => Refresh();

    protected override void OnLateFrame() =>
        Repaint(ref showsCaret, source.IsFocused && (Clock.Time - blinkFrom) % BlinkPeriod < BlinkPeriod / 2);

    private void DrawSelection(Painter painter)
    {
        var (start, end) = (CodePoints(editor.Start), CodePoints(editor.End));
        foreach (var run in Label.Block.Lines.SelectMany(line => line.Runs).Where(run => run.Start < end && run.End > start))
        {
            // Clipped to the run, as a selection may begin or end inside it.
            var from = run.GetXCoordOfCodePointIndex(Math.Max(start, run.Start));
            var to = run.GetXCoordOfCodePointIndex(Math.Min(end, run.End));
            // In a right-to-left run the end lies left of the start, so the rectangle is put in
            // order.
            var band = new SKRect(from, run.Line.YCoord, to, run.Line.YCoord + run.Line.Height).Standardized;
            band.Offset(Label.Origin.X, Label.Origin.Y);
            painter.Canvas.DrawRect(band, painter.Fill(Label.Color.WithAlpha(0.25f)));
        }
    }

    private SKRect CaretAt(int index)
    {
        var (info, origin) = (Label.Block.GetCaretInfo(new CaretPosition(CodePoints(index))), Label.Origin);
        return SKRect.Create(origin.X + info.CaretXCoord, origin.Y + info.CaretRectangle.Top, CaretWidth, info.CaretRectangle.Height);
    }

    private int IndexAt(float x, float y)
    {
        var origin = Label.Origin;
        // Keeps the point inside the text: at a height of 40, -15 becomes 1 and 55 becomes 39. The
        // inner Max stops Clamp from throwing when the height is below 2.
        var depth = Math.Clamp(y, 1, Math.Max(1, Owner.Height - 1)) - origin.Y;
        var codePoints = Label.Block.HitTest(x - origin.X, depth).ClosestCodePointIndex;
        // Turns code points back into UTF-16 units: 1 in "😀a" gives 2. A hit behind the closing
        // blank ends at the text's length, as Take runs out of runes.
        return editor.Text.EnumerateRunes().Take(codePoints).Sum(rune => rune.Utf16SequenceLength);
    }

    private int CodePoints(int characters) => editor.Text[..characters].EnumerateRunes().Count();
}
