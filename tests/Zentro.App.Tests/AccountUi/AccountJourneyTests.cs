/*
 * Walks one account through its whole life in a single run of the application: guest note,
 * sign-up, first questions, conflict, restored backup, new password and deletion. The steps share
 * the running app, the note on disk and the cloud account, so their order matters: each starts on
 * the screen and with the data that the one before it left. The user record keeps the first
 * password, so the deletion gets a copy that carries the new one.
 */
using Zentro.StandIns.Accounts;
using static Zentro.App.AccountUi.AccountTab.UserPanelAccountPanelType;

namespace Zentro.App.Tests.AccountUi;

public sealed class AccountJourneyTests : AccountScreenTest
{
    private const string NewPassword = "battery staple";

    [Fact]
    public void An_account_lives_from_its_sign_up_to_its_deletion()
    {
        Start();
        WriteNote("from the guest");
        var user = SignUpAndVerify();
        var cloud = AnswerTheFirstQuestions(user);
        ResolveAConflict(cloud);
        RestoreTheGuestsNote(cloud);
        ChangeThePassword(user);
        Delete(user with { Password = NewPassword });
    }

    private TestUser SignUpAndVerify()
    {
        var user = new TestUser("", FirebaseEmulator.NewAddress());
        App.Submit("ACC4");
        App.Submit("ACC22");
        // The three values are wrong in three ways and are corrected one at a time: the malformed
        // address gives ACC16, then the differing repeat ACC17, then the seven-character password
        // ACC15, even though its repeat matches.
        App.TypeAndEnter("anna", "seven77", "other");
        AssertError("ACC16");
        App.Fill("EmailField", user.Email);
        Assert.Empty(App.TextOf("ErrorLine"));
        App.Submit("ACC24");
        AssertError("ACC17");
        App.Fill("RepeatField", "seven77");
        App.Submit("ACC24");
        AssertError("ACC15");

        App.Fill("PasswordField", user.Password);
        App.Device.Clipboard = user.Password;
        // Tab moves on to the repeat field and the paste fills it; the empty error line below
        // shows that the pasted text matched.
        App.PressKeys(Key.Tab);
        App.PressKeys(Key.Control, Key.V);
        App.TypeAndEnter();
        // With the fields in order, only the unticked terms hold the form back: ACC80 appears
        // instead of an error.
        Assert.Equal(("", true), (App.TextOf("ErrorLine"), App.IsShown("ACC80")));
        Assert.Empty(Cloud.Requests);

        // Had any of the attempts above reached the sign-in service, the address would be taken by now.
        App.Tap("TermsBox");
        App.Tap("ACC77");
        Assert.False(App.IsShown("ACC80"));
        App.Submit("ACC24");
        Assert.Equal(EmailConfirmation, Shown);
        Assert.Equal([user.Email], Cloud.AcceptedTerms);

        App.Submit("Common8");
        App.TypeSignIn(user);
        // The right password is not enough before the address is verified; the verification below
        // is what lets the next step sign in.
        AssertToast("ACC20");
        Accounts.Firebase.VerifyEmail(user.Email);
        return user;
    }

    private CloudAccount AnswerTheFirstQuestions(TestUser user)
    {
        App.TypeSignIn(user);
        Assert.Equal((SelectAccountType, true), (Shown, IsLocked));
        // Both halves must be false: there is no way back, and Common9 stays dead until an account
        // type is picked.
        Assert.False(App.IsShown("SelectAccountTypeScreen/Back") || App.CanTap("Common9"));
        App.Tap("ACC41");
        App.Submit("Common9");
        Assert.Equal((ExistingUserDataFound, true), (Shown, IsLocked));
        App.Submit("ACC45");
        Assert.Equal((Welcome, false, true), (Shown, IsLocked, App.Sees("Welcome, teacher!")));

        var cloud = Cloud[User!.UserId];
        Assert.Equal(("Teacher", true), (cloud.AccountType, cloud.ReceiveNewsletter));
        Assert.Equal("from the guest"u8, cloud.Files!["/note"].Content!);

        // The same question opened from the settings is optional: nothing is locked and its Back
        // button works.
        App.Submit("ACC35");
        App.Submit("ACC40");
        Assert.False(IsLocked);
        App.Submit("SelectAccountTypeScreen/Back");
        return cloud;
    }

    private void ResolveAConflict(CloudAccount cloud)
    {
        App.CauseConflict(cloud);
        App.SyncTick();
        App.Submit("Cloud/ACC66");
        AssertToast("ACC68");
        // The cloud's side of the conflict reads "there", so this text on disk shows that the
        // cloud's version replaced the local one.
        Assert.Equal("there", File.ReadAllText(App.NoteFile()));
    }

    private void RestoreTheGuestsNote(CloudAccount cloud)
    {
        App.OpenAccountTab().Submit("ACC36");
        App.Settle(() => App.IsShown("Backup"));
        // Restores the last row in the list, which must be the backup from before the conflict, as
        // the guest's text is expected back.
        App.Tap(App.Object("BackupsScreen").Tree().Last(item => item.Name == "Backup").FindNamed("ACC61")!);
        App.Submit("BackupRestoreConfirmationScreen/ACC61");
        AssertToast("ACC67");
        Assert.Equal("from the guest", File.ReadAllText(App.NoteFile()));
        Assert.Equal("from the guest"u8, cloud.Files!["/note"].Content!);
        // Leaves the list for the screen with ACC35, which the next step presses first.
        App.OpenAccountTab().Submit("BackupsScreen/Back");
    }

    private void ChangeThePassword(TestUser user)
    {
        App.Submit("ACC35");
        App.Submit("ACC27");
        Change("first guess");
        AssertError("ACC30", " 2");
        Change("second guess");
        AssertError("ACC30", " 1");
        // A successful change does not give back the spent attempts: after 2 and 1 were left, the
        // next wrong guess signs the user out.
        Change(user.Password);
        AssertToast("ACC31");
        Change("third guess");
        AssertToast("ACC32");
        Assert.Null(User);

        void Change(string oldPassword)
        {
            App.Tap("OldPasswordField");
            App.TypeAndEnter(oldPassword, NewPassword, NewPassword);
        }
    }

    private void Delete(TestUser user)
    {
        App.OpenAccountTab().TypeSignIn(user);
        App.OpenAccountTab().Submit("ACC35");
        App.Submit("ACC81");
        App.Submit("ACC84");
        Assert.False(App.CanTap("ACC84"));
        App.TypeAndEnter("a wrong guess");
        AssertError("ACC86");

        Cloud.Fault = CloudFault.Http500;
        App.TypeAndEnter(user.Password);
        AssertToast("Common50");
        Cloud.Fault = CloudFault.None;
        // Nothing is typed again here, so the form has to keep the password after the failed
        // request.
        App.Submit("ACC84");
        AssertToast("ACC87");

        App.OpenAccountTab().TypeSignIn(user);
        AssertError("ACC19");
    }
}
