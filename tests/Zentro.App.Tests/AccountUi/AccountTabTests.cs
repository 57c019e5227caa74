/*
 * Checks that the Account tab keeps the right screen, lock and file owner when things happen out
 * of the usual order: panel requests within one fade, restarts with open questions, damaged
 * ownership data and sign-ins from elsewhere. Tests either press buttons as a user would or call
 * ChangePanel to reach a screen directly. Those about ownership quit the app, change files in its
 * data folder and restart it, because the owner is to be worked out anew from what is on disk.
 */
using Zentro.App.Accounts;
using Zentro.App.AccountUi.AccountTab;
using Zentro.App.AccountUi.UserData;
using Zentro.App.Core.Navigation;
using Zentro.App.Core.UserPanel;
using Zentro.StandIns.Accounts;
using static Zentro.App.AccountUi.AccountTab.UserPanelAccountPanelType;

namespace Zentro.App.Tests.AccountUi;

public sealed class AccountTabTests : AccountScreenTest
{
    private AccountPanelManager Tab => App.Find<AccountPanelManager>();

    [Fact]
    public void Of_several_requests_within_one_fade_only_the_last_shows()
    {
        Start();
        Tab.ChangePanel(SignIn);
        Tab.ChangePanel(SignUp);
        Tab.ChangePanel(CreateAccount);
        // None comes last, yet CreateAccount has to show: a request for None does not displace the
        // one that is waiting.
        Tab.ChangePanel(None);
        App.Pass(0.5);
        Assert.Equal(CreateAccount, Shown);
        App.Submit("ACC4");
        Assert.Equal(SignIn, Shown);
    }

    [Fact]
    public void The_screens_of_a_user_bear_having_none()
    {
        Start();
        Tab.ChangePanel(Welcome);
        // Without a user the backups are refused with a toast and the welcome screen stays, which
        // is why ACC35 can be pressed next.
        App.Submit("ACC36");
        AssertToast("ACC70");
        App.Submit("ACC35");
        Assert.Equal((false, false), (App.IsShown("ACC27"), App.CanTap("ACC81")));
    }

    [Fact]
    public void Open_questions_come_back_after_a_restart_and_survive_a_failure()
    {
        Start();
        WriteNote("from the guest");
        // The unset account type opens the first question and the guest's note the second, so two
        // restarts can each find one of them open.
        App.TypeSignIn(Accounts.NewUser(accountType: "NotSet"));
        App.Restart();
        App.OpenAccountTab();
        Assert.Equal((SelectAccountType, true), (Shown, IsLocked));

        App.Tap("ACC42");
        Cloud.Fault = CloudFault.Http500;
        App.Submit("Common9");
        AssertToast("Common50");
        Cloud.Fault = CloudFault.None;
        // Pressed again without a new choice: the failed request must leave both the screen and
        // the selection as they were.
        App.Submit("Common9");
        App.Restart();
        App.OpenAccountTab();
        Assert.Equal((ExistingUserDataFound, true), (Shown, IsLocked));

        // With the user gone from the sign-in service the answer cannot succeed; the question
        // stays, but its lock is lifted so that the user can leave it.
        Accounts.Firebase.DeleteUser(User!.UserId);
        App.Submit("ACC45");
        AssertToast("Common50");
        Assert.Equal((ExistingUserDataFound, false), (Shown, IsLocked));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_signed_in_user_is_asked_whose_the_files_are_when_nothing_else_tells(bool remembered)
    {
        var user = StartSignedIn();
        WriteNote("mine");
        App.SyncTick();
        if (!remembered)
            App.SignOut();
        App.Quit();
        var data = Path.Combine(App.DataFolder, "Data");
        // Makes the ownership doubtful while the app is closed: one file is newer than the last
        // backup, aci.lop is overwritten, and the owner file reads "GU" instead of the user's id.
        File.WriteAllText(Path.Combine(data, "Resources", "late"), "after the last backup");
        File.WriteAllText(Path.Combine(data, "aci.lop"), "x");
        File.WriteAllText(Path.Combine(data, "ResourcesOwner.txt"), "GU");

        App.Restart();
        App.OpenAccountTab();
        if (!remembered)
        {
            // With nobody signed in there is no one to ask, so the question has to wait for the
            // sign-in.
            Assert.NotEqual(ExistingUserDataFound, Shown);
            App.TypeSignIn(user);
        }

        Assert.Equal((ExistingUserDataFound, true), (Shown, IsLocked));
        App.Submit("ACC45");
        App.OpenAccountTab();
        // The answer settles the matter on disk too: the owner file now holds the user's id.
        Assert.Equal((Welcome, false, user.Id), (Shown, IsLocked, File.ReadAllText(Path.Combine(data, "ResourcesOwner.txt"))));
    }

    [Theory]
    [InlineData("ACC45")]
    [InlineData("ACC46")]
    public void A_hand_over_with_the_files_in_doubt_brings_the_question_up_where_the_user_is(string answer)
    {
        var user = StartSignedIn();
        WriteNote("mine");
        App.SignOut();
        App.Quit();
        var data = Path.Combine(App.DataFolder, "Data");
        File.WriteAllText(Path.Combine(data, "aci.lop"), "x");
        File.WriteAllText(Path.Combine(data, "ResourcesOwner.txt"), "GU");
        App.Restart();
        App.OpenAccountTab();
        // The panel is closed beforehand, so the question has to open it by itself.
        UserPanelManager.Instance.HidePanel();
        App.Pass(0.5);

        var isHandedOver = false;
        // Subscribed before the hand-over begins, so that the event cannot be missed.
        AccountManager.Instance.SignedIn += () => isHandedOver = true;
        AccountManager.Instance.OnKoraviaSignIn(user.AccountData());
        App.WaitFor(() => isHandedOver);
        App.Pass(0.5);
        var panel = UserPanelManager.Instance;
        Assert.Equal((PanelMode.FullScreen, UserPanelType.Account, true, SceneNames.ProfileList),
            (panel.PanelMode, panel.CurrentPanel, IsLocked, App.SceneName));
        Assert.Equal(ExistingUserDataFound, Shown);
        // Asking alone changes nothing: the old owner stands until an answer is given.
        Assert.Equal("GU", File.ReadAllText(Path.Combine(data, "ResourcesOwner.txt")));

        App.Submit(answer);
        App.OpenAccountTab();
        Assert.Equal((Welcome, false, user.Id), (Shown, IsLocked, File.ReadAllText(Path.Combine(data, "ResourcesOwner.txt"))));
    }

    [Fact]
    public void Players_that_are_not_taken_along_stay_out_of_the_account()
    {
        Start();
        WriteNote("from the guest");
        var user = Accounts.NewUser();
        App.TypeSignIn(user);
        App.Submit("ACC46");
        // The synchronisation gives the declined note a chance to be uploaded by mistake before
        // the cloud is checked.
        App.OpenAccountTab().SyncTick();
        // The last value is null both when the account has no file list and when the list has no
        // note.
        Assert.Equal((Welcome, false, null), (Shown, File.Exists(App.NoteFile()), Cloud[user.Id].Files?.GetValueOrDefault("/note")));
    }

    [Fact]
    public void The_welcome_screen_points_to_a_firmware_update_once()
    {
        Start();
        App.ConnectRobot("KVE12AB3", firmware: 1.20m);
        Tab.ChangePanel(Welcome);
        App.Pass(0.5);
        Assert.Equal(UserPanelType.Robot, UserPanelManager.Instance.CurrentPanel);
        // The first visit to the welcome screen was led away to the robot panel; this second one
        // must stay.
        App.Submit("AccountTab");
        Assert.Equal(Welcome, Shown);
    }

    [Fact]
    public void The_backup_list_recovers_from_an_empty_visit_and_never_doubles()
    {
        StartSignedIn();
        App.Submit("ACC36");
        App.Settle(() => App.IsShown("ACC60"));
        App.Submit("BackupsScreen/Back");

        WriteNote("one");
        App.SyncTick();
        // The number of backups is asked from the service, so the test does not depend on how many
        // a synchronisation makes.
        var expected = App.Await(AccountManager.Instance.GetBackupsInfoAsync()).Count;
        // Leaving and returning at once lets two loads of the list overlap, which could add each
        // row twice.
        Tab.ChangePanel(Backups);
        Tab.ChangePanel(Welcome);
        Tab.ChangePanel(Backups);
        App.Settle(() => App.IsShown("Backup"));
        // A further request and half a second give a slower load time to add its rows before they
        // are counted.
        App.Await(AccountManager.Instance.GetBackupsInfoAsync());
        App.Pass(0.5);
        Assert.Equal((expected, false), (Scenes.FindAll<AccountBackup>().Count, App.IsShown("ACC60")));
    }
}
