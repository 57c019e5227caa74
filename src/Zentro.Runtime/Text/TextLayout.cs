using System.Text.RegularExpressions;
using Topten.RichTextKit;

namespace Zentro.Runtime;

/// <summary>Everything that decides where a text's glyphs go and how they look.</summary>
internal sealed record TextRequest(IReadOnlyList<TextSpan> Spans, TextStyle Style, Color Color, Align Align, bool Wraps, float MinSize);

/// <summary>A text shaped and broken into lines, at the largest size at which it fits its room.</summary>
internal sealed partial record TextLayout(TextBlock Block, float FontSize, bool IsClipped)
{
    private const float ShrinkStep = 0.93f;

    // Fonts leave air above and below their letters, which may stick out of the room unseen.
    private const float Air = 0.35f;

    public static TextLayout Natural(TextRequest request) => new(Shape(request, request.Style.Size, null), request.Style.Size, false);

    public static TextLayout Within(TextRequest request, float width, float height)
    {
        width += 0.5f;
        for (var size = request.Style.Size; ; size = Math.Max(request.MinSize, size * ShrinkStep))
        {
            var block = Shape(request, size, request.Wraps ? width : null);
            var fitsHeight = block.MeasuredHeight <= height + (size * Air);
            if (fitsHeight && block.MeasuredWidth <= width && !BreaksAWord(block))
                return new TextLayout(block, size, false);
            if (size > request.MinSize)
                continue;

            block.MaxWidth = width;
            block.MaxLines = request.Wraps ? Math.Max(1, block.Lines.Count(line => line.YCoord + line.Height <= height + (size * Air))) : 1;
            return new TextLayout(block, size, block.Truncated);
        }
    }

    public bool FitsHeight(float height) => Block.MeasuredHeight <= height + (FontSize * Air);

    /// <summary>Where a line's start and end lie, seen from the left: a right-to-left paragraph starts at the right.</summary>
    public static Align FromLeft(Align align, TextDirection direction) => (align, direction) switch
    {
        (Align.Start, TextDirection.RTL) => Align.End,
        (Align.End, TextDirection.RTL) => Align.Start,
        _ => align,
    };

    private static TextBlock Shape(TextRequest request, float size, float? width)
    {
        var direction = IsRightToLeft(request.Spans) ? TextDirection.RTL : TextDirection.LTR;
        var block = new TextBlock
        {
            FontMapper = FontCache.Shared,
            MaxWidth = width,
            BaseDirection = direction,
            Alignment = FromLeft(request.Align, direction) switch
            {
                Align.Center => TextAlignment.Center,
                Align.End => TextAlignment.Right,
                _ => TextAlignment.Left,
            },
        };
        foreach (var span in request.Spans)
        {
            block.AddText(WithoutDirectionControls(span.Text), new Style
            {
                FontFamily = request.Style.Family,
                FontSize = (span.Size ?? request.Style.Size) * size / request.Style.Size,
                FontWeight = span.IsBold || request.Style.IsBold ? 700 : 400,
                LineHeight = request.Style.LineHeight,
                TextColor = (span.Color ?? request.Color).ToSkia(),
            });
        }

        return block;
    }

    /// <summary>
    /// The shaper throws on unbalanced isolates, which a pasted name can carry, and an override would let one name mirror the rest of
    /// its line. Each gives way to one invisible character, so that caret positions stay.
    /// </summary>
    private static string WithoutDirectionControls(string text) => DirectionControl().Replace(text, "\u200B");

    [GeneratedRegex(@"[\u202A-\u202E\u2066-\u2069]")]
    private static partial Regex DirectionControl();

    /// <summary>The first letter decides, so that punctuation ends up on the right side of a Hebrew or Arabic sentence.</summary>
    private static bool IsRightToLeft(IReadOnlyList<TextSpan> spans) =>
        spans.SelectMany(span => span.Text).FirstOrDefault(char.IsLetter) is >= '\u0590' and <= '\u08FF';

    private static bool BreaksAWord(TextBlock block)
    {
        var text = block.CodePoints;
        return block.Lines.Skip(1).Any(line =>
            line.Start > 0 && line.Start < text.Length && IsWordLetter(text[line.Start - 1]) && IsWordLetter(text[line.Start]));
    }

    /// <summary>Thai, Chinese and Japanese have no spaces to break at.</summary>
    private static bool IsWordLetter(int codePoint) =>
        codePoint is < 0x0E00 or (>= 0x1E00 and < 0x2000) && char.IsLetterOrDigit((char)codePoint);
}
