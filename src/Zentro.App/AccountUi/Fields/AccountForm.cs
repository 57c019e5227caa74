using Zentro.App.Core.Translation;
using Zentro.Base.Core;

namespace Zentro.App.AccountUi.Fields;

/// <summary>
/// The fields of one screen and their error line. Every visit starts empty with the keyboard in the first field, Enter presses the
/// form's button, and an error goes away when one of the fields that it blames is edited.
/// </summary>
internal sealed class AccountForm : Component
{
    private AccountField[] blamed = [];

    public required IReadOnlyList<AccountField> Fields { get; init; }

    public required Label ErrorInfoText { get; init; }

    public required Button SubmitButton { get; init; }

    public void ShowError(string key, params AccountField[] fields) => ShowError(key, "", fields);

    public void ShowError(string key, string textAdditions, params AccountField[] fields)
    {
        ClearError();
        (ErrorInfoText.Markup, blamed) = (Texts.Rich(key) + textAdditions, fields);
        foreach (var field in fields)
            field.ShowError();
    }

    public void ClearError()
    {
        (ErrorInfoText.Text, blamed) = ("", []);
        foreach (var field in Fields)
            field.ClearError();
    }

    /// <summary>Shows what is wrong with a new password, if anything is.</summary>
    public bool CheckNewPassword(AccountField password, AccountField confirmation)
    {
        var result = password.Value.IsValidPassword(confirmation.Value);
        if (result != PasswordCheckResult.Correct)
            ShowError(result == PasswordCheckResult.NotIdentical ? "ACC17" : "ACC15", password, confirmation);
        return result == PasswordCheckResult.Correct;
    }

    protected override void OnCreated()
    {
        foreach (var field in Fields)
        {
            field.InputField.Submitted += SubmitButton.Click;
            field.ValueChanged += _ =>
            {
                if (blamed.Contains(field))
                    ClearError();
            };
        }
    }

    // The fields are enabled after their form.
    protected override void OnEnabled() => After(0, Fields[0].InputField.Focus);

    protected override void OnDisabled()
    {
        foreach (var field in Fields)
            field.Value = "";
        ClearError();
    }
}
