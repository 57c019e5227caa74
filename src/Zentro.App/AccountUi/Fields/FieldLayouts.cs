using Zentro.App.Core.UserPanel;

namespace Zentro.App.AccountUi.Fields;

internal static class FieldLayouts
{
    private const float Height = 60;
    private const float Lip = 4;

    public static AccountField Email() => Field("EmailField", "ACC8", "Mail", rightInset: 16, out var icon).Keep(out var input)
        .Owner.Attach(new AccountField { InputField = input, Surface = input.Owner.Require<Shape>(), Icon = icon });

    public static PasswordField Password(string name, string placeholderKey, bool useGrayColors = false)
    {
        var input = Field(name, placeholderKey, "Lock", rightInset: Height, out var icon);
        input.IsPassword = true;
        var eye = Ui.Group("Eye", Ui.Icon("EyeShut", 32).Tinted(UserPanelColors.PlaceholderText).Keep(out var eyeIcon))
            .Sized(Height, Height - Lip).At(Anchor.TopRight).With(new CustomButtonSound()).Attach(new CustomButton());
        return input.Containing(eye)
            .With(new PasswordVisibilityManager { ChangePwdVisibilityButton = eye, VisibilityIcon = eyeIcon, PasswordInputField = input })
            .Owner.Attach(new PasswordField
            {
                InputField = input,
                Surface = input.Owner.Require<Shape>(),
                Icon = icon,
                UseGrayColors = useGrayColors,
            });
    }

    /// <summary>It keeps its room while it is empty, so that the form does not jump.</summary>
    public static Label ErrorLine() =>
        Ui.Text(Fonts.Caption.Sized(19)).Named("ErrorLine").Tinted(UserPanelColors.IncorrectTextWarning).Fill().Tall(28);

    public static AccountForm Form(Button submit, Label errorLine, params AccountField[] fields) =>
        new() { Fields = fields, ErrorInfoText = errorLine, SubmitButton = submit };

    private static TextField Field(string name, string placeholderKey, string glyph, float rightInset, out Picture icon)
    {
        var input = Ui.Field(name, placeholderKey).Tall(Height).Containing(Ui.Icon(glyph, 28).At(Anchor.Left, 18, Lip / 2).Keep(out icon));
        input.Owner.Require<Shape>().Lip = Lip;
        input.Label.Owner.Parent!.Fill(new Insets(Left: 60, Top: 4, Right: rightInset, Bottom: 4 + Lip));
        return input;
    }
}
