/*
 * Changes the text of labels in place, once for each component: the container translates its
 * labels on creation, and the other two change the case of the label on their own object at the
 * start.
 */
using System.Globalization;

namespace Zentro.App.Core.Translation;

/// <summary>Translates a list of labels once. The name of each label's object is its key.</summary>
internal sealed class LanguageTextContainer : Component
{
    public required IReadOnlyList<Label> TextContainer { get; init; }

    protected override void OnCreated()
    {
        foreach (var label in TextContainer.Where(label => label.IsAlive))
        {
            // A key without a text leaves the label as it was built.
            if (Texts.Rich(label.Owner.Name) is { Length: > 0 } text)
                label.Markup = text;
        }
    }
}

/// <summary>
/// Text given to the label after the start keeps its own case.
/// </summary>
internal sealed class CapitalizeLetters : Component
{
    protected override void OnStarted() =>
        Owner.Require<Label>().Setup(label => label.Text = label.Text.ToUpper(CultureInfo.CurrentCulture));
}

internal sealed class LowerLetters : Component
{
    protected override void OnStarted() =>
        Owner.Require<Label>().Setup(label => label.Text = label.Text.ToLower(CultureInfo.CurrentCulture));
}
