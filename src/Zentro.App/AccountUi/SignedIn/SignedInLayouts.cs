using Zentro.App.AccountUi.AccountTab;
using Zentro.App.AccountUi.Fields;
using Zentro.App.Core.Translation;
using Zentro.App.Core.UserPanel;

namespace Zentro.App.AccountUi.SignedIn;

internal static class SignedInLayouts
{
    private const float MenuWidth = 440;

    public static AccountWelcome Welcome() => AccountPage.Split(
            AccountPage.Drawing("Welcome"),
            Ui.Circle(Palette.Yellow, 132).Containing(UserPicture.Build(120).Keep(out var picture)),
            Ui.Column(Ui.Heading("ACC34").Keep(out var header), Ui.Text(Fonts.Body).Named("UserName").OneLine().Keep(out var name))
                .Spaced(2),
            AccountPage.Gap(),
            MenuButton("ACC35", ButtonStyle.Primary, "Settings").Keep(out var settings),
            MenuButton("ACC36", ButtonStyle.Quiet, "Timer").Keep(out var backups),
            MenuButton("ACC33", ButtonStyle.Quiet, "Exit").Keep(out var signOut))
        .Attach(new AccountWelcome
        {
            Header = header.Owner.Require<LanguageTranslator>(),
            UserName = name,
            UserImage = picture,
            AccountSettingsButton = settings,
            BackupsButton = backups,
            SignOutButton = signOut,
        });

    public static AccountSettings Settings() => AccountPage.Split(
            AccountPage.Drawing("Settings"),
            Ui.Heading("ACC35"),
            AccountPage.Gap(),
            MenuButton("ACC40", ButtonStyle.Quiet, "Users").Keep(out var type),
            MenuButton("ACC27", ButtonStyle.Quiet, "Lock").Keep(out var password),
            AccountPage.Gap(),
            MenuButton("ACC81", ButtonStyle.Danger, "Trash").Keep(out var delete))
        .WithBack(out var back)
        .Attach(new AccountSettings
        {
            ChangeAccountTypeButton = type,
            ChangePasswordButton = password,
            DeleteAccountButton = delete,
            GoBackButton = back,
        });

    public static AccountSelectType SelectType() => AccountPage.Centred(
            Ui.Heading("ACC54"),
            AccountPage.Gap(),
            Ui.Row(TypeCard("ACC41", "Teacher").Keep(out var teacher), TypeCard("ACC42", "Parent").Keep(out var parent)).Spaced(32),
            Ui.Group("Description", Ui.Text(Fonts.Body).Fill().Keep(out var profits), Ui.Body("ACC55").Fill().Keep(out var hint))
                .Sized(720, 72),
            AccountPage.Button("Common9", ButtonStyle.Primary, "Check").AtLeast(260).Keep(out var save))
        .WithBack(out var back)
        .Attach(new AccountSelectType
        {
            TeacherSelectHandler = teacher,
            ParentSelectHandler = parent,
            AccountTypeProfitsText = profits,
            PleaseSelectAccountTypeText = hint,
            GoBackButton = back,
            SaveButton = save,
        });

    public static AccountChangePassword ChangePassword() => AccountPage.Split(
            AccountPage.Drawing("Password"),
            Ui.Heading("ACC27"),
            AccountPage.Gap(),
            FieldLayouts.Password("OldPasswordField", "ACC28").Keep(out var old),
            FieldLayouts.Password("PasswordField", "ACC29").Keep(out var password),
            FieldLayouts.Password("RepeatField", "ACC10").Keep(out var repeat),
            FieldLayouts.ErrorLine().Keep(out var error),
            AccountPage.Button("Common9", ButtonStyle.Primary, "Check").AtLeast(260).Keep(out var save))
        .WithBack(out var back)
        .With(FieldLayouts.Form(save, error, old, password, repeat).Keep(out var form))
        .Attach(new AccountChangePassword
        {
            OldPassword = old,
            NewPassword = password,
            NewPasswordConfirm = repeat,
            ChangePasswordButton = save,
            GoBackToWelcomeButton = back,
            Form = form,
        });

    private static CustomButton MenuButton(string key, ButtonStyle style, string icon) =>
        AccountPage.Button(key, style, icon).Wide(MenuWidth);

    private static AccountSelectCheckbox TypeCard(string key, string drawing) => Ui.Tile(key, Palette.Blue,
            Ui.Outline(Palette.Sky, 5).Keep(out var frame),
            AccountPage.Drawing(drawing, 200).At(Anchor.Top, y: -22),
            Ui.Translated(key, Fonts.Button).Named("Caption").Fill(Insets.Of(16, 0)).Tall(52).At(Anchor.Bottom, y: 10).Keep(out var name),
            Ui.Circle(Palette.Sky, 44).At(Anchor.TopRight, -14, -14).Keep(out var ring)
                .Containing(Ui.Icon("Check", 28).Tinted(Palette.Navy).Keep(out var tick)))
        .Sized(320, 296).Custom().Keep(out var button)
        .Owner.Attach(new AccountSelectCheckbox { Button = button, Rings = [frame, ring], CheckedIcon = tick.Owner, AccountType = name });
}
