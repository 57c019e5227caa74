using Zentro.App.Accounts;
using Zentro.App.AccountUi.AccountTab;
using Zentro.App.Core.Modals;
using Zentro.App.Core.Navigation;
using Zentro.App.Core.UserPanel;
using Zentro.StandIns.Accounts;

namespace Zentro.Testing;

/// <summary>The Account tab, as a user works it.</summary>
public static class AccountScreenSteps
{
    private static AccountPanelManager Tab => UserPanelManager.Instance.Tabs.Tabs.OfType<AccountPanelManager>().Single();

    /// <summary>Gets from the intro or the connect screen to a scene that has the tab, and opens it.</summary>
    public static TestApp OpenAccountTab(this TestApp app)
    {
        app.Settle(() => AccountManager.Instance.FirebaseAvailable);
        app.WaitFor(() => app.SceneName != SceneNames.Intro);
        app.Pass(1.5);
        if (app.IsShown("EndOfSupportDialog"))
            app.Tap("EndOfSupportDialog/Common8");
        if (app.SceneName == SceneNames.Connect)
            ZentroSceneManager.Instance.LoadSceneWithoutGlut(SceneNames.ProfileList);
        app.Pass(1);
        if (UserPanelManager.Instance.PanelMode == PanelMode.Hidden)
            app.Tap("PanelHandle");
        app.Tap("AccountTab");
        app.Pass(0.5);
        return app;
    }

    /// <summary>Taps and waits for what that starts.</summary>
    public static void Submit(this TestApp app, string button)
    {
        app.Tap(button);
        app.AwaitAccount();
    }

    /// <summary>Waits for the loader to go. The clock runs only while a scene loads, so that a slow computer causes no time-out.</summary>
    public static void AwaitAccount(this TestApp app)
    {
        var scenes = ZentroSceneManager.Instance;
        bool IsBusy() => Tab.LoadingPanel.Active || (app.IsShown("Card/Loader") && Scenes.Find<BaseModal>() is not { IsHiding: true });
        do
        {
            app.Settle(() => !IsBusy() || scenes.IsLoaderActive);
            app.Until(() => !scenes.IsLoaderActive);
            app.Pass(0.1);
        }
        while (IsBusy());
        app.Until(() => Scenes.Find<ModalLoadingScreen>() is null);
        app.Pass(0.6);
    }

    /// <summary>From the invitation or the sign-in screen, with the keyboard alone.</summary>
    public static void TypeSignIn(this TestApp app, TestUser user)
    {
        if (app.IsShown("ACC4"))
            app.Submit("ACC4");
        app.Fill("EmailField", user.Email);
        app.TypeAndEnter(null, user.Password);
    }

    /// <summary>Types over one field after the other, starting at the focused one, and presses Enter. Null skips a field.</summary>
    public static void TypeAndEnter(this TestApp app, params string?[] entries)
    {
        foreach (var (index, entry) in entries.Index())
        {
            if (index > 0)
                app.PressKeys(Key.Tab);
            if (entry is null)
                continue;
            app.PressKeys(Key.Control, Key.A);
            app.Type(entry);
        }

        app.PressKeys(Key.Enter);
        app.AwaitAccount();
    }

    /// <summary>Returns the toast's text once it has gone.</summary>
    public static string ReadToast(this TestApp app)
    {
        var text = app.TextOf("Toast");
        app.Until(() => !app.IsShown("Toast"));
        return text;
    }

    /// <summary>Changes a file here, and in the cloud as another device would an hour later.</summary>
    public static void CauseConflict(this TestApp app, CloudAccount account)
    {
        AtomicFile.WriteAllText(app.NoteFile(), $"here {Guid.NewGuid()}");
        (account.Files ??= new())["/note"] = new CloudFile("/note", [.. "there"u8], DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 3600);
    }

    /// <summary>A user file that is synchronised, and that nothing in the application writes.</summary>
    public static string NoteFile(this TestApp app) => Path.Combine(app.DataFolder, "Data", "Resources", "note");
}
