/*
 * Keeps the text and two indices into it, counted in UTF-16 units, that enclose the selection;
 * when both are equal nothing is selected. Movement goes through MoveTo, which holds the caret
 * inside the text, and insertion and deletion go through Replace, which ends with a collapsed
 * selection. Step and Erase work out a boundary first and then rely on those two.
 */
using System.Globalization;

namespace Zentro.Runtime;

/// <summary>A text with a caret and a selection, which move by whole characters as the reader sees them.</summary>
internal sealed class TextEditor
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The other end of the selection.</summary>
    public int Mark { get; private set; }

    public int Start => Math.Min(Caret, Mark);

    public int End => Math.Max(Caret, Mark);

    public string Selection => Text[Start..End];

    public void Reset(string text) => (Text, Caret, Mark) = (text, text.Length, text.Length);

    public void MoveTo(int index, bool select)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        if (!select)
            Mark = Caret;
    }

    public void SelectAll() => (Mark, Caret) = (0, Text.Length);

    public void Step(int direction, bool select, bool byWord)
    {
        // Without select, a step collapses an existing selection to its near edge and goes no
        // further.
        if (!select && Start != End)
            MoveTo(direction < 0 ? Start : End, select);
        else
            MoveTo(byWord ? WordBoundary(direction) : CharacterBoundary(direction), select);
    }

    public void Erase(int direction, bool byWord)
    {
        // With nothing selected, the step selects what is to go; at the edge of the text it
        // selects nothing and Replace changes nothing.
        if (Start == End)
            Step(direction, select: true, byWord);
        Replace("", int.MaxValue);
    }

    /// <summary>Replaces the selection with as much of the text as the limit leaves room for.</summary>
    public void Replace(string text, int limit)
    {
        // The selection counts as free room: with a limit of 10 and 9 units of which 3 are
        // selected, 4 may come in.
        var room = Math.Max(0, limit - (Text.Length - Selection.Length));
        // The cut falls on the start of a whole character, so an emoji of two units is dropped
        // entirely when there is room for one.
        if (text.Length > room)
            text = text[..StringInfo.ParseCombiningCharacters(text).Last(start => start <= room)];

        var start = Start;
        Text = Text[..start] + text + Text[End..];
        MoveTo(start + text.Length, select: false);
    }

    private int CharacterBoundary(int direction)
    {
        var starts = StringInfo.ParseCombiningCharacters(Text);
        return direction < 0 ? starts.LastOrDefault(start => start < Caret) : starts.FirstOrDefault(start => start > Caret, Text.Length);
    }

    private int WordBoundary(int direction)
    {
        var index = Caret;
        // Spaces next to the caret are passed first, then the word behind them. In "ab  cd" going
        // back from 6 stops at 4, and from there at 0.
        foreach (var overSpaces in (ReadOnlySpan<bool>)[true, false])
        {
            while (direction < 0 ? index > 0 && char.IsWhiteSpace(Text[index - 1]) == overSpaces
                : index < Text.Length && char.IsWhiteSpace(Text[index]) == overSpaces)
            {
                index += direction;
            }
        }

        return index;
    }
}
