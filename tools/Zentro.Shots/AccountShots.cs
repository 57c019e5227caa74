/*
 * Takes the application through signing in and then through what a signed-in user sees, picturing
 * each screen on the way. Camera.Walks finds both walks by their attribute, and each starts its
 * own application with its own test accounts, so they can run alone or in either order. Within a
 * walk the order is fixed, because each step begins on the screen that the last one left.
 */
using Zentro.StandIns.Accounts;

namespace Zentro.Shots;

internal static class AccountShots
{
    [Shots]
    private static void SigningIn(Camera camera)
    {
        // Declared before the application, so the accounts are disposed after it and are there for
        // as long as it runs.
        using var accounts = new TestAccounts();
        using var app = camera.Start(accounts.Configure).OpenAccountTab();
        camera.Take("account-invitation");
        app.Submit("ACC4");
        camera.Take("account-sign-in");
        app.TypeSignIn(new TestUser("", "nobody@example.com"));
        camera.Take("account-sign-in-wrong");

        app.Submit("ACC21");
        camera.Take("account-reset");
        app.TypeAndEnter("nobody@example.com");
        camera.Take("account-reset-sent");
        app.Submit("Common8");

        app.Submit("ACC22");
        camera.Take("account-sign-up");
        app.TypeAndEnter(FirebaseEmulator.NewAddress("anna"), "correct horse", "correct horse");
        app.Tap("PasswordField/Eye");
        camera.Take("account-sign-up-terms-missing");
        // Ticked only after the picture, which shows what the form says while the terms are
        // missing.
        app.Tap("TermsBox");
        app.Submit("ACC24");
        camera.Take("account-sign-up-sent");
        app.Submit("Common8");

        // A browser that does nothing leaves the sign-in waiting, so the waiting screen stays up
        // to be pictured and then cancelled.
        app.Device.Browser = _ => { };
        app.Tap("ACC12");
        camera.Take("account-browser-wait");
        app.Submit("Loader/Common4");
        app.ReadToast();

        // The same button now leads through the provider. The browser and a new address have to be
        // in place before it is pressed.
        app.Device.Browser = accounts.Provider.Visit;
        accounts.Provider.Email = FirebaseEmulator.NewAddress("anna");
        app.Submit("ACC12");
        app.Submit("TermsBox");
        camera.Take("account-terms");
        app.ChooseProfile().Submit("Common2");
        camera.Take("account-type-first");
        app.Submit("ACC41");
        camera.Take("account-type-chosen");
        app.Submit("Common9");
        camera.Take("account-existing-data");
        app.Submit("ACC46");
        app.OpenAccountTab().Submit("ACC35");
        camera.Take("account-settings-google");
    }

    [Shots]
    private static void SignedIn(Camera camera)
    {
        using var accounts = new TestAccounts();
        using var app = camera.Start(accounts.Configure).OpenAccountTab();
        var user = accounts.NewUser("Anna Berg", "Teacher");
        app.TypeSignIn(user);
        app.OpenAccountTab();
        camera.Take("account-welcome");
        app.Submit("ACC36");
        app.Settle(() => app.IsShown("ACC60"));
        camera.Take("account-no-backups");
        app.Submit("BackupsScreen/Back");

        // Each round writes another text, "0" to "6", and then lets the sync run, so that the list
        // pictured empty above has something to show.
        for (var version = 0; version < 7; version++)
        {
            AtomicFile.WriteAllText(app.NoteFile(), $"{version}");
            app.SyncTick();
        }

        app.Submit("ACC36");
        app.Settle(() => app.IsShown("Backup"));
        app.Pass(0.5);
        camera.Take("account-backups");
        app.Submit("Backup/ACC61");
        camera.Take("account-restore");
        app.Submit("Common4");
        app.Submit("BackupsScreen/Back");

        app.Submit("ACC35");
        camera.Take("account-settings");
        app.Submit("ACC27");
        app.TypeAndEnter("a wrong guess", "battery staple", "battery staple");
        camera.Take("account-change-password");
        app.Submit("ChangePasswordScreen/Back");
        app.Submit("ACC81");
        camera.Take("account-delete");
        app.Submit("ACC84");
        camera.Take("account-delete-password");
        app.TypeAndEnter("a wrong guess");
        camera.Take("account-delete-wrong-password");
        app.Submit("Common4");

        // The conflict is made in this user's own cloud data, and the sync tick after it lets the
        // application come upon it.
        app.CauseConflict(accounts.Cloud[user.Id]);
        app.SyncTick();
        app.Pass(0.5);
        camera.Take("account-conflict");
        // The loader is pictured straight after the tap. Only then does the walk wait for the
        // account, so that the work ends before the application is disposed.
        app.Tap("Cloud/ACC66");
        camera.Take("account-loader");
        app.AwaitAccount();
    }
}
