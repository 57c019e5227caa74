/*
 * Asks for a name and passes it to a callback on confirmation. SaveNameChange wires the field to
 * the confirm button, lets Apply set texts, limits and starting text by mode, and shows the dialog
 * through Ask. A mode without rules skips Apply but still shows the dialog.
 */
using System.Text.RegularExpressions;
using Zentro.App.Core.Translation;

namespace Zentro.App.Core.Modals.Dialogs;

internal enum SaveOrChangeNameMode { ProgramingEngineNewSave, ProgramingEngineChangeName, ScenarioChangeName }

internal sealed partial class ModalSaveNameChange : ModalQuestion
{
    private static readonly Dictionary<SaveOrChangeNameMode, Rules> RulesByMode = new()
    {
        [SaveOrChangeNameMode.ProgramingEngineNewSave] = new("Common40", "Common46", Limit: 9, Renames: false, IsTitle: false),
        [SaveOrChangeNameMode.ProgramingEngineChangeName] = new("Common41", "Common46", Limit: 9, Renames: true, IsTitle: false),
        [SaveOrChangeNameMode.ScenarioChangeName] = new("Common48", "Common47", Limit: 30, Renames: true, IsTitle: true),
    };

    public required TextField InputField { get; init; }
    public required Label TitleText { get; init; }
    public required Label SubtitleText { get; init; }

    /// <summary>
    /// Matches a lowercase letter at the start or after a space: in "anna-maria o'neil" the first a
    /// and the o, but not the m or the n.
    /// </summary>
    [GeneratedRegex(@"(?<=^| )\p{Ll}")]
    private static partial Regex SmallInitial { get; }

    public void SaveNameChange(Action<string> applyCallback, SaveOrChangeNameMode saveModalMode, string initInputText, Action? cancelAction)
    {
        ConfirmButton.Interactable = false;
        // Subscribed before Apply fills in a name, so that a change raised by that assignment is
        // not missed.
        InputField.Changed += text => ConfirmButton.Interactable = text.Length > 0;
        InputField.Submitted += ConfirmButton.Click;
        if (RulesByMode.TryGetValue(saveModalMode, out var rules))
            Apply(rules, initInputText);
        Ask(() => applyCallback(InputField.Text), cancelAction);
    }

    private void Apply(Rules rules, string currentName)
    {
        (TitleText.Markup, SubtitleText.Markup) = (Texts.Rich(rules.Title), Texts.Rich(rules.Subtitle));
        InputField.MaxLength = rules.Limit;
        // Titles take letters, spaces, apostrophes and hyphens but no digits; the other names take
        // letters and digits only.
        InputField.Accepts = rules.IsTitle ? letter => char.IsLetter(letter) || letter is ' ' or '\'' or '-' : char.IsLetterOrDigit;
        if (rules.Renames)
            InputField.Text = currentName;
        // Attached after the current name is set, so that name appears as given and capitals come
        // with the next change. A second pass over the result changes nothing.
        if (rules.IsTitle)
            InputField.Changed += text => InputField.Text = SmallInitial.Replace(text, initial => initial.Value.ToUpperInvariant());
    }

    private sealed record Rules(string Title, string Subtitle, int Limit, bool Renames, bool IsTitle);
}
