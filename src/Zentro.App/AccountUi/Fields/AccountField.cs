using Zentro.App.Core.UserPanel;

namespace Zentro.App.AccountUi.Fields;

/// <summary>A text field that can show that its entry is wrong.</summary>
internal class AccountField : Component
{
    public event Action<string>? ValueChanged;

    public required TextField InputField { get; init; }

    public required Shape Surface { get; init; }

    public required Picture Icon { get; init; }

    public string Value
    {
        get => InputField.Text;
        set => InputField.Text = value;
    }

    public void ShowError() =>
        SetCustomColors(UserPanelColors.TextFieldErrorMain, UserPanelColors.TextFieldErrorShadow, UserPanelColors.IncorrectTypedText);

    public virtual void ClearError() =>
        SetCustomColors(UserPanelColors.TextFieldMain, UserPanelColors.TextFieldShadow, UserPanelColors.TypedText);

    public void SetCustomColors(Color mainColor, Color edgeColor, Color textColor)
    {
        (Surface.Color, Surface.LipColor) = (mainColor, edgeColor);
        UserPanelColors.SetColorsToElements(textColor, InputField.Label, Icon);
    }

    protected override void OnCreated()
    {
        ClearError();
        InputField.Changed += text => ValueChanged?.Invoke(text);
    }
}

internal sealed class PasswordField : AccountField
{
    public bool UseGrayColors { get; init; }

    public override void ClearError()
    {
        if (UseGrayColors)
            SetCustomColors(Color.Rgb(0xE3E8EE), Color.Rgb(0xD6DEE8), Color.Rgb(0x637F95));
        else
            base.ClearError();
    }
}

/// <summary>The eye that shows and hides a password.</summary>
internal sealed class PasswordVisibilityManager : Component
{
    public required CustomButton ChangePwdVisibilityButton { get; init; }

    public required Picture VisibilityIcon { get; init; }

    public required TextField PasswordInputField { get; init; }

    protected override void OnCreated() => ChangePwdVisibilityButton.Clicked += () => SetVisible(PasswordInputField.IsPassword);

    // The next person at a shared computer must not type their password in the open.
    protected override void OnDisabled() => SetVisible(false);

    private void SetVisible(bool passwordVisible)
    {
        PasswordInputField.IsPassword = !passwordVisible;
        VisibilityIcon.Sprite = passwordVisible ? "Icons/Eye" : "Icons/EyeShut";
    }
}
