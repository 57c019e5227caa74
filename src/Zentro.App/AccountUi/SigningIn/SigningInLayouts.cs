using Zentro.App.AccountUi.AccountTab;
using Zentro.App.AccountUi.Fields;
using Zentro.App.Core.Translation;
using Zentro.App.Core.UserPanel;

namespace Zentro.App.AccountUi.SigningIn;

internal static partial class SigningInLayouts
{
    public static AccountCreate Invitation() => AccountPage.Split(
            AccountPage.Drawing("Invitation"),
            Ui.Heading("ACC1"),
            Ui.Body("ACC2"),
            Ui.Caption("ACC3"),
            AccountPage.Gap(),
            AccountPage.Button("ACC4", ButtonStyle.Primary, "Cloud").Keep(out var go),
            AccountPage.Link("ACC5").Keep(out var skip))
        .Attach(new AccountCreate { GoFurtherButton = go, ContinueWithoutSigningIn = skip });

    public static AccountSignIn SignIn() => AccountPage.Split(
            Ui.Column(
                    AccountPage.Drawing("SignIn", 270),
                    Provider("ACC12").Keep(out var google),
                    Provider("ACC13").Keep(out var facebook),
                    Provider("ACC14").Keep(out var apple))
                .Spaced(12),
            Ui.Heading("ACC6"),
            AccountPage.Gap(),
            FieldLayouts.Email().Keep(out var email),
            FieldLayouts.Password("PasswordField", "ACC9").Keep(out var password),
            FieldLayouts.ErrorLine().Keep(out var error),
            AccountPage.Button("ACC6", ButtonStyle.Primary, "Check").Named("SignIn").AtLeast(320).Keep(out var signIn),
            AccountPage.Link("ACC21").Keep(out var forgot),
            AccountPage.Button("ACC22", ButtonStyle.Quiet, "Plus").AtLeast(320).Keep(out var signUp))
        .With(FieldLayouts.Form(signIn, error, email, password).Keep(out var form))
        .Attach(new AccountSignIn
        {
            GoogleSignInButton = google,
            FacebookSignInButton = facebook,
            AppleSignInButton = apple,
            EmailSignInButton = signIn,
            SignUpButton = signUp,
            ForgotPasswordButton = forgot,
            EmailField = email,
            PasswordField = password,
            Form = form,
        });

    public static AccountSignUp SignUp() => AccountPage.Split(
            Ui.Column(Ui.Heading("ACC22"), AccountPage.Drawing("SignUp", 320)),
            Ui.Column(
                    FieldLayouts.Email().Keep(out var email),
                    FieldLayouts.Password("PasswordField", "ACC9").Keep(out var password),
                    FieldLayouts.Password("RepeatField", "ACC10").Keep(out var repeat),
                    FieldLayouts.ErrorLine().Keep(out var error),
                    TermsBlock().Keep(out var terms))
                .Spaced(10).Wide(AccountPage.FormWidth),
            AccountPage.Button("ACC24", ButtonStyle.Primary, "Check").AtLeast(320).Keep(out var confirm))
        .WithBack(out var back)
        .With(FieldLayouts.Form(confirm, error, email, password, repeat).Keep(out var form))
        .Attach(new AccountSignUp
        {
            EmailInputField = email,
            PasswordInputField = password,
            ConfirmPasswordInputField = repeat,
            ConfirmSignUpButton = confirm,
            GoBackToSignInButton = back,
            TermsAndConditionsManager = terms,
            Form = form,
        });

    public static AccountEmailConfirmation EmailConfirmation() => AccountPage.Split(
            AccountPage.Drawing("Mail"),
            Ui.Heading("ACC11").Keep(out var header),
            Ui.Column(Ui.Body("ACC50").Tinted(UserPanelColors.TypedText).Keep(out var info))
                .Padded(28).Wide(AccountPage.FormWidth).OnPanel(Color.White),
            AccountPage.Gap(),
            AccountPage.Button("Common8", ButtonStyle.Primary, "Check").Keep(out var ok))
        .Attach(new AccountEmailConfirmation
        {
            OkButton = ok,
            HeaderText = header.Owner.Require<LanguageTranslator>(),
            InfoText = info.Owner.Require<LanguageTranslator>(),
        });

    public static AccountResetPassword ResetPassword() => AccountPage.Split(
            AccountPage.Drawing("Forgotten"),
            Ui.Heading("ACC21"),
            Ui.Body("ACC25"),
            AccountPage.Gap(),
            FieldLayouts.Email().Keep(out var email),
            FieldLayouts.ErrorLine().Keep(out var error),
            AccountPage.Button("ACC26", ButtonStyle.Primary, "Send").Keep(out var send))
        .WithBack(out var back)
        .With(FieldLayouts.Form(send, error, email).Keep(out var form))
        .Attach(new AccountResetPassword { EmailField = email, SendEmailButton = send, GoBackToSignIn = back, Form = form });

    private static CustomButton Provider(string key) =>
        AccountPage.Button(key, ButtonStyle.Light, "Globe").Sized(370, 62)
            .Setup(button => button.Look.Caption!.OneLine().Style = Fonts.Button.Sized(20))
            .Setup(button => button.Owner.Require<StackLayout>().Along = Align.Start);
}
