/*
 * Turns tagged text into spans of one style each. Parse walks the tags that the pattern finds and
 * keeps a stack of styles, whose top applies to the text up to the next tag. Whatever the pattern
 * does not match stays in the text.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Zentro.Runtime;

internal readonly record struct TextSpan(string Text, bool IsBold = false, float? Size = null, Color? Color = null);

/// <summary>The tags that a label understands: b, size and color. Anything else is shown as it stands.</summary>
public static partial class Markup
{
    private static readonly Dictionary<string, Color> NamedColors = new()
    {
        ["red"] = new(1, 0, 0),
        ["green"] = new(0, 0.5f, 0),
        ["white"] = Color.White,
        ["black"] = Color.Black,
    };

    /// <summary>Makes a user's or a peer's text safe to put inside markup.</summary>
    public static string Escape(string text) => text.Replace("&", "&amp;").Replace("<", "&lt;");

    internal static List<TextSpan> Parse(string markup)
    {
        var spans = new List<TextSpan>();
        // The plain style at the bottom is never popped, so Peek always finds one.
        var open = new Stack<TextSpan>([new TextSpan("")]);
        var position = 0;
        foreach (Match tag in Tag().Matches(markup))
        {
            AddText(tag.Index);
            position = tag.Index + tag.Length;
            // A closing tag ends the innermost open style, whatever its name; a surplus one is
            // dropped.
            if (tag.Value[1] != '/')
                open.Push(Apply(open.Peek(), tag));
            else if (open.Count > 1)
                open.Pop();
        }

        AddText(markup.Length);
        return spans;

        void AddText(int end)
        {
            // Unescaping the ampersand last turns "&amp;lt;" into "&lt;" and not into "<".
            if (end > position)
                spans.Add(open.Peek() with { Text = markup[position..end].Replace("&lt;", "<").Replace("&amp;", "&") });
        }
    }

    /// <summary>
    /// An unknown colour keeps the surrounding one, and size 0 becomes 1.
    /// </summary>
    private static TextSpan Apply(TextSpan style, Match tag) => (tag.Groups["size"], tag.Groups["color"]) switch
    {
        ({ Success: true } size, _) => style with { Size = Math.Max(1, int.Parse(size.Value, CultureInfo.InvariantCulture)) },
        (_, { Success: true } color) => style with
        {
            Color = Color.TryParse(color.Value, out var parsed) || NamedColors.TryGetValue(color.Value, out parsed) ? parsed : style.Color,
        },
        _ => style with { IsBold = true },
    };

    [GeneratedRegex(@"<(?:b|size=(?<size>[0-9]{1,3})|color=(?<color>#?\w+)|/(?:b|size|color))>")]
    private static partial Regex Tag();
}
