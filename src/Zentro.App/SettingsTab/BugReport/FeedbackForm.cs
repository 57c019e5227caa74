/*
 * Keeps the two inputs of the report form and the error label in step. Showing an error resets
 * both fields, then marks one of them and listens to it; the first change to its text resets
 * everything again. At most one field is therefore marked at a time.
 */
using Zentro.App.Core.Translation;
using Zentro.App.Core.UserPanel;

namespace Zentro.App.SettingsTab.BugReport;

/// <summary>The two fields of a report. One that is marked as wrong stays so until it is changed.</summary>
internal sealed class FeedbackForm : Component
{
    public required TextField DescriptionField { get; init; }
    public required TextField EmailField { get; init; }
    public required Label ErrorText { get; init; }

    public void ShowFillTFieldsError() => ShowError(DescriptionField, "STG35");

    public void ShowWrongEmailError() => ShowError(EmailField, "STG17");

    protected override void OnCreated() => ResetInputFields();

    private static void Paint(TextField field, Color face, Color shadow, Color ink)
    {
        var frame = field.Owner.Require<Shape>();
        (frame.Color, frame.LipColor, field.Label.Color) = (face, shadow, ink);
    }

    private void ShowError(TextField field, string key)
    {
        // Also takes off the listener of an earlier error, so that failing twice on the same field
        // does not leave two handlers on it.
        ResetInputFields();
        ErrorText.Owner.Require<LanguageTranslator>().Id = key;
        ErrorText.Owner.Active = true;
        Paint(field, UserPanelColors.TextFieldErrorMain, UserPanelColors.TextFieldErrorShadow, UserPanelColors.IncorrectTypedText);
        field.Changed += OnInputFieldValueChanged;
    }

    private void OnInputFieldValueChanged(string text) => ResetInputFields();

    private void ResetInputFields()
    {
        ErrorText.Owner.Active = false;
        foreach (var field in new[] { DescriptionField, EmailField })
        {
            // Removing a handler that was not added does nothing, so both fields can be treated
            // alike, even at creation before any error was shown.
            field.Changed -= OnInputFieldValueChanged;
            Paint(field, UserPanelColors.TextFieldMain, UserPanelColors.TextFieldShadow, UserPanelColors.TypedText);
        }
    }
}
