/*
 * Common ground for tests of the account screens: it starts the application on the Account tab,
 * reads its state through shared managers and scene searches, and compares toasts and error lines
 * with the translated texts. Start has to run before App is used, as the field behind it is null
 * until then.
 */
using Zentro.App.Accounts;
using Zentro.App.AccountUi.AccountTab;
using Zentro.App.Core.Translation;
using Zentro.App.Core.UserPanel;
using Zentro.StandIns.Accounts;

namespace Zentro.App.Tests.AccountUi;

/// <summary>The whole application with the Account tab open, against the sign-in emulator and the cloud stand-in.</summary>
public abstract class AccountScreenTest : IDisposable
{
    private TestApp? app;

    protected TestAccounts Accounts { get; } = new();

    protected CloudStandIn Cloud => Accounts.Cloud;

    protected TestApp App => app!;

    protected static bool IsLocked => !UserPanelManager.Instance.CanClick();

    /// <summary>Fails if two screens are showing.</summary>
    private protected static UserPanelAccountPanelType Shown => Assert.Single(Scenes.FindAll<AccountPanelBase>()).PanelType;

    private protected static User? User => AccountManager.Instance.CurrentUser;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        // The fault is lifted while the app still runs, so that its shutdown meets a working
        // cloud; the app then goes before the accounts it talks to.
        Cloud.Fault = CloudFault.None;
        app?.Dispose();
        Accounts.Dispose();
    }

    /// <summary>
    /// A given configure replaces Accounts.Configure instead of adding to it, so a caller who needs
    /// both has to call it inside the delegate.
    /// </summary>
    protected void Start(Action<TestOptions>? configure = null) => (app = TestApp.Start(configure ?? Accounts.Configure)).OpenAccountTab();

    protected TestUser StartSignedIn()
    {
        Start();
        var user = Accounts.NewUser();
        App.TypeSignIn(user);
        App.OpenAccountTab();
        return user;
    }

    protected void WriteNote(string text) => AtomicFile.WriteAllText(App.NoteFile(), text);

    protected void AssertToast(string key) => Assert.Equal(Texts.Get(key), App.ReadToast());

    protected void AssertError(string key, string additions = "") => Assert.Equal(Texts.Get(key) + additions, App.TextOf("ErrorLine"));
}
