/*
 * Follows a note that was changed both on the device and in the cloud, through the places where
 * the conflict can turn up: start-up, synchronisation, taking over guest files, and sign-out.
 * CauseConflict sets up the two versions, whose texts begin with "here" on the device and read
 * "there" in the cloud, so the text found afterwards tells which side won. The tests also watch
 * the lock, which is on when a synchronisation finds the conflict and off when an action of the
 * user runs into it.
 */
using Zentro.App.Accounts;
using Zentro.App.AccountUi.AccountTab;
using Zentro.StandIns.Accounts;
using static Zentro.App.AccountUi.AccountTab.UserPanelAccountPanelType;

namespace Zentro.App.Tests.AccountUi;

public sealed class ConflictScreenTests : AccountScreenTest
{
    [Fact]
    public void A_conflict_found_again_at_start_up_shows_its_dates()
    {
        var user = ConflictFoundAtStartUp();

        Assert.Equal((SynchronizationConflict, true), (Shown, IsLocked));
        // The cloud keeps the date in Unix seconds and the screen shows local time, so it is
        // converted before the short time strings are compared.
        var changedInCloud = DateTimeOffset.FromUnixTimeSeconds(Cloud[user.Id].Files!["/note"].ModificationDate).LocalDateTime;
        Assert.Equal(changedInCloud.ToShortTimeString(), App.TextOf("Cloud/Time"));
        Assert.NotEmpty(App.TextOf("ThisDevice/Date"));
    }

    [Fact]
    public void After_a_failed_choice_that_returned_to_the_welcome_screen_the_next_synchronisation_asks_again()
    {
        ConflictFoundAtStartUp();
        Cloud.Fault = CloudFault.BodyStatus500;
        App.Submit("Cloud/ACC66");
        App.OpenAccountTab();
        // The failed choice ends on an unlocked welcome screen although the conflict still exists;
        // only the next synchronisation brings it back.
        Assert.Equal((Welcome, false), (Shown, IsLocked));

        Cloud.Fault = CloudFault.None;
        App.SyncTick();
        App.Pass(1);
        Assert.Equal((SynchronizationConflict, true), (Shown, IsLocked));
        App.Submit("Cloud/ACC66");
        AssertToast("ACC68");
        Assert.Equal("there", File.ReadAllText(App.NoteFile()));
    }

    [Fact]
    public void A_failed_download_says_so_and_leaves_the_question_open()
    {
        var user = StartSignedIn();
        App.CauseConflict(Cloud[user.Id]);
        App.SyncTick();
        Cloud.Fault = CloudFault.BodyStatus500;
        App.Submit("Cloud/ACC66");
        AssertToast("Common50");
        Assert.False(IsLocked);
        App.OpenAccountTab();
        Assert.Equal(SynchronizationConflict, Shown);
        // The failed download must not have touched the local version.
        Assert.StartsWith("here", File.ReadAllText(App.NoteFile()));
    }

    [Fact]
    public void Taking_the_guests_files_along_can_meet_a_conflict()
    {
        Start();
        WriteNote("from the guest");
        var user = Accounts.NewUser();
        App.TypeSignIn(user);
        // The conflict is made while the question about the guest's files is still open, so the
        // synchronisation started by ACC45 is the first to meet it.
        App.CauseConflict(Cloud[user.Id]);
        App.Submit("ACC45");
        Assert.Equal((SynchronizationConflict, false), (Shown, IsLocked));

        App.Submit("Cloud/ACC66");
        App.OpenAccountTab();
        Assert.Equal((Welcome, "there"), (Shown, File.ReadAllText(App.NoteFile())));
    }

    [Fact]
    public void A_sign_out_in_the_companion_takes_the_question_and_its_lock_away()
    {
        var user = StartSignedIn();
        App.CauseConflict(Cloud[user.Id]);
        App.SyncTick();
        Assert.True(IsLocked);

        AccountManager.Instance.OnKoraviaSignOut();
        App.WaitFor(() => !IsLocked);
        App.OpenAccountTab();
        Assert.Equal(SignIn, Shown);
    }

    [Fact]
    public void A_sign_out_goes_on_after_its_conflict_but_not_after_a_later_one()
    {
        var user = StartSignedIn();
        App.CauseConflict(Cloud[user.Id]);
        App.Submit("ACC33");
        // The sign-out stopped at the conflict; this choice uploads the local version and lets the
        // sign-out finish.
        App.Submit("ThisDevice/ACC66");
        Assert.Null(User);
        // Only the first four bytes are compared, as the local text merely begins with "here".
        Assert.Equal("here"u8, Cloud[user.Id].Files!["/note"].Content![..4]);

        App.OpenAccountTab().TypeSignIn(user);
        // Opens the conflict screen again under a new sign-in; a leftover intention to sign out
        // would now throw the user out.
        App.OpenAccountTab().Find<AccountPanelManager>().ChangePanel(SynchronizationConflict);
        App.Submit("Cloud/ACC66");
        Assert.NotNull(User);
    }

    [Fact]
    public void The_sign_out_after_three_wrong_passwords_can_meet_a_conflict()
    {
        var user = StartSignedIn();
        App.CauseConflict(Cloud[user.Id]);
        App.Submit("ACC35");
        App.Submit("ACC27");
        App.TypeAndEnter("a wrong guess", "battery staple", "battery staple");
        // Enter alone sends the same wrong password again, which makes three attempts; the third
        // starts the sign-out that meets the conflict.
        App.TypeAndEnter();
        App.TypeAndEnter();
        Assert.Equal((SynchronizationConflict, false), (Shown, IsLocked));
        App.Submit("Cloud/ACC66");
        Assert.Null(User);
    }

    /// <summary>A note edited here and in the cloud; the restart meets the conflict, and the account tab is open.</summary>
    private TestUser ConflictFoundAtStartUp()
    {
        var user = StartSignedIn();
        WriteNote("shared");
        App.SyncTick();
        App.CauseConflict(Cloud[user.Id]);
        // Finds the conflict once before the restart, so that the start-up has to find it again.
        App.SyncTick();
        App.Restart();
        App.OpenAccountTab();
        return user;
    }
}
