using SkiaSharp;
using Topten.RichTextKit;

namespace Zentro.Runtime;

/// <summary>A text that wraps in its rectangle, and shrinks when it still does not fit.</summary>
public sealed class Label : Graphic, IMeasurable
{
    private const float SmallestShare = 0.55f;

    // A text of one colour is rasterised in white and tinted: dark letters keep their weight, and a new colour costs nothing.
    private bool hasColoredSpans;
    private List<TextSpan> spans = [];
    private (string Text, bool IsMarkup) source = ("", false);
    private TextRequest? request;
    private TextLayout? natural;
    private (float Width, TextLayout Layout)? wrapped;
    private (Vector2 Room, TextLayout Layout)? squeezed;
    private (TextLayout Layout, float Resolution, SKImage Image)? raster;

    /// <summary>The text as it is read. Setting it shows every character as it stands: use it for what users and peers wrote.</summary>
    public string Text
    {
        get => source.IsMarkup ? string.Concat(spans.Select(span => span.Text)) : source.Text;
        set => SetSource(value ?? "", isMarkup: false);
    }

    /// <summary>The text with <see cref="Runtime.Markup"/> tags.</summary>
    public string Markup
    {
        get => source.IsMarkup ? source.Text : Runtime.Markup.Escape(source.Text);
        set => SetSource(value ?? "", isMarkup: true);
    }

    public required TextStyle Style { get; set => Reflow(ref field, value); }

    /// <summary>Start and End are the ends of a line, so a right-to-left paragraph starts at the right.</summary>
    public Align Horizontal { get; set => Reflow(ref field, value); } = Align.Center;

    public Align Vertical { get; set => Repaint(ref field, value); } = Align.Center;

    public bool Wraps { get; set => Reflow(ref field, value); } = true;

    /// <summary>The smallest size to shrink to; a little over half the style's by default. Below it the text ends in an ellipsis.</summary>
    public float? MinSize { get; set => Reflow(ref field, value); }

    /// <summary>The size that the text is shown at.</summary>
    public float ShownSize => Shown.FontSize;

    /// <summary>Whether some of the text found no room.</summary>
    public bool IsClipped => Shown.IsClipped;

    /// <summary>Whether the text holds a character that no installed font can draw.</summary>
    public bool LacksGlyphs => Block.FontRuns.Any(run => run.Glyphs.AsSpan().Contains((ushort)0));

    /// <summary>The fonts that the text is drawn in, those that stand in for missing letters included.</summary>
    public IEnumerable<string> FontFamilies => Block.FontRuns.Select(run => run.Typeface.FamilyName).Distinct();

    internal TextBlock Block => Shown.Block;

    /// <summary>Where the block begins, from the top left corner of the rectangle.</summary>
    internal Vector2 Origin => OriginOf(Block);

    private TextRequest Request
    {
        get
        {
            var ink = hasColoredSpans ? Color.WithAlpha(1) : Color.White;
            if (request?.Color != ink)
                Forget();
            return request ??= new TextRequest(spans, Style, ink, Horizontal, Wraps, MinSize ?? Style.Size * SmallestShare);
        }
    }

    private TextLayout Wrapped
    {
        get
        {
            var (current, width) = (Request, Owner.Width);
            if (wrapped is not { } known || Math.Abs(known.Width - width) > 0.01f)
                wrapped = (width, TextLayout.Within(current, width, float.PositiveInfinity));
            return wrapped.Value.Layout;
        }
    }

    private TextLayout Shown
    {
        get
        {
            var room = Owner.Size;
            if (Wrapped.FitsHeight(room.Y))
                return Wrapped;
            if (squeezed is not { } known || Vector2.Distance(known.Room, room) > 0.01f)
                squeezed = (room, TextLayout.Within(Request, room.X, room.Y));
            return squeezed.Value.Layout;
        }
    }

    public float Measure(Axis axis)
    {
        if (axis == Axis.Vertical)
            return Wrapped.Block.MeasuredHeight;

        var current = Request;
        return MathF.Ceiling((natural ??= TextLayout.Natural(current)).Block.MeasuredWidth);
    }

    internal override bool ShowsOnlyItsCopy => true;

    /// <summary>The text's raster may reach past the rectangle by its margin, and past that where the text does not fit.</summary>
    internal override SKRect Extent(SKRect area)
    {
        if (spans.Count == 0)
            return area;

        // A whole size of the font is more than the margin that Draw gives the raster at any resolution.
        var shown = Shown;
        var (block, margin) = (shown.Block, shown.FontSize);
        var origin = OriginOf(block);
        var left = origin.X + (block.MaxWidth is null ? 0 : block.MeasuredPadding.Left) - margin;
        var ink = SKRect.Create(left, origin.Y - margin, block.MeasuredWidth + (2 * margin), block.MeasuredHeight + (2 * margin));
        return SKRect.Union(area, ink);
    }

    protected internal override void Draw(Painter painter, SKRect area)
    {
        if (spans.Count == 0 || Color.A <= 0)
            return;

        var (layout, resolution) = (Shown, painter.Resolution);
        var margin = MathF.Ceiling(layout.FontSize * 0.3f * resolution) / resolution;
        var corner = new Vector2(layout.Block.MaxWidth is null ? -margin : layout.Block.MeasuredPadding.Left - margin, -margin);
        if (raster is not { } known || !ReferenceEquals(known.Layout, layout) || known.Resolution != resolution)
        {
            raster?.Image.Dispose();
            raster = (layout, resolution, Rasterise(layout.Block, corner, margin, resolution));
        }

        var (image, at) = (raster.Value.Image, OriginOf(layout.Block) + corner);
        var tint = hasColoredSpans ? Color.White.WithAlpha(Color.A) : Color;
        painter.DrawImage(image, SKRect.Create(at.X, at.Y, image.Width / resolution, image.Height / resolution), tint);
    }

    protected override void OnDisabled()
    {
        raster?.Image.Dispose();
        raster = null;
    }

    private Vector2 OriginOf(TextBlock block) => new(
        block.MaxWidth is null ? (Owner.Width - block.MeasuredWidth) * Share(TextLayout.FromLeft(Horizontal, block.BaseDirection)) : 0,
        (Owner.Height - block.MeasuredHeight) * Share(Vertical));

    private static float Share(Align align) => align switch { Align.Center => 0.5f, Align.End => 1, _ => 0 };

    private static SKImage Rasterise(TextBlock block, Vector2 corner, float margin, float resolution)
    {
        var pixels = (new Vector2(block.MeasuredWidth, block.MeasuredHeight) + new Vector2(2 * margin)) * resolution;
        using var surface =
            SKSurface.Create(new SKImageInfo(Math.Clamp((int)pixels.X + 1, 1, 8192), Math.Clamp((int)pixels.Y + 1, 1, 8192)));
        surface.Canvas.Scale(resolution);
        surface.Canvas.Translate(-corner.X, -corner.Y);
        block.Paint(surface.Canvas, new TextPaintOptions { Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None });
        return surface.Snapshot();
    }

    private void SetSource(string text, bool isMarkup)
    {
        if (source == (text, isMarkup))
            return;

        spans = isMarkup ? Runtime.Markup.Parse(text) : text.Length == 0 ? [] : [new TextSpan(text)];
        hasColoredSpans = spans.Exists(span => span.Color is not null);
        Reflow(ref source, (text, isMarkup));
    }

    private void Reflow<T>(ref T stored, T value)
    {
        if (!Property.Change(ref stored, value))
            return;

        Forget();
        if (IsRunning)
            Owner.InvalidateLayout();
    }

    private void Forget() => (request, natural, wrapped, squeezed) = (null, null, null, null);
}
