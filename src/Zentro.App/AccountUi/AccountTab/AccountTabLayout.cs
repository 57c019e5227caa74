using Zentro.App.AccountUi.SignedIn;
using Zentro.App.AccountUi.SigningIn;
using Zentro.App.AccountUi.UserData;

namespace Zentro.App.AccountUi.AccountTab;

internal static class AccountTabLayout
{
    public static AccountPanelManager Build()
    {
        AccountPanelBase[] screens =
        [
            SigningInLayouts.Invitation().Keep(out var invitation),
            SigningInLayouts.SignIn().Keep(out var signIn),
            SigningInLayouts.SignUp(),
            SigningInLayouts.EmailConfirmation(),
            SigningInLayouts.ResetPassword(),
            SigningInLayouts.Terms(),
            SignedInLayouts.Welcome().Keep(out var welcome),
            SignedInLayouts.Settings(),
            SignedInLayouts.SelectType(),
            SignedInLayouts.ChangePassword(),
            UserDataLayouts.ExistingData(),
            UserDataLayouts.Backups(),
            UserDataLayouts.RestoreConfirmation(),
            UserDataLayouts.Conflict(),
        ];
        foreach (var screen in screens)
            screen.Named($"{screen.PanelType}Screen").Hidden();

        return new AccountPanelManager
        {
            Container = Ui.Group("AccountPages", screens).Containing(Loader().Keep(out var loader)),
            Summary = Ui.Row(
                    UserPicture.Build(50).Keep(out var picture),
                    Ui.Column(
                            Ui.Text(Fonts.Button.Sized(19)).Named("Status").OneLine().Keep(out var status),
                            Ui.Text(Fonts.Caption).Named("UserName").OneLine().Setup(label => label.MinSize = 9).Keep(out var email))
                        .Spaced(0).Aligned(across: Align.Start))
                .Spaced(12).Fill(Insets.Of(26, 12)).Owner,
            ProfileImage = picture,
            Status = status,
            Email = email,
            AccountPanels = screens,
            CurrentPanel = invitation,
            SignInPanel = signIn,
            AccountWelcomePanel = welcome,
            LoadingPanel = loader,
        };
    }

    private static SceneObject Loader() => AccountPage.Loader(Palette.Panel, radius: 0)
        .Containing(AccountPage.Button("Common4", ButtonStyle.Quiet).At(Anchor.Bottom, y: 48).Hidden().Keep(out var cancel))
        .With(new BrowserWait { CancelButton = cancel });
}
