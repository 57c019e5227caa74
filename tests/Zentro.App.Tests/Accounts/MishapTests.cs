/*
 * Drives the account manager through sequences that a cloud fault, a blocked file or a restart
 * cuts short, then compares the folder in use with the user's cloud. Start quits the open run
 * first, so a second Start in a test is a restart on the same disk. Cloud belongs to the test and
 * not to a run, so a test lifts a fault itself. The two helpers at the end block the owner file
 * during one action and carry on from a copy of the disk.
 */
using Zentro.App.Accounts;
using Zentro.App.Play.Profiles;
using Zentro.StandIns.Accounts;
using Zentro.StandIns.Http;

namespace Zentro.App.Tests.Accounts;

/// <summary>Sequences that stop half-way, after which a file could be lost or end up with the wrong owner.</summary>
public sealed class MishapTests : AccountTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sign_out_that_breaks_after_emptying_the_folder_loses_nothing(bool crashes)
    {
        Start();
        var user = SignIn();
        Write("sent", "1");
        App.SyncTick();
        Write("pending", "2");
        // The upload of "pending" must fail, so that its only copy is on this device when the
        // sign-out breaks.
        Cloud.Fault = CloudFault.Http500;
        WhileOwnerCannotChange(() => Assert.ThrowsAny<SystemException>(SignOut));
        Assert.Empty(Local());

        Cloud.Fault = CloudFault.None;
        if (crashes)
            StartOnCopy();
        // With or without a restart, one tick must bring back both files and send "pending", which
        // the cloud has not seen yet.
        App.SyncTick();
        Assert.Equal(["pending=2", "sent=1"], Local());
        Assert.Equal(Local(), InCloud(user));
    }

    /// <summary>
    /// The three cases put someone else in the folder after a failed sign-in has left the user's
    /// a=2 there: a known but unverified address, a new account, or the guest again through a
    /// forced sign-out.
    /// </summary>
    [Theory]
    [InlineData("unverified sign-in")]
    [InlineData("sign-up")]
    [InlineData("terms declined")]
    public void Whoever_comes_after_a_failed_sign_in_does_not_inherit_its_files(string next)
    {
        Start();
        Write("note", "guest");
        var user = Accounts.NewUser();
        PutInCloud(user, "a", "1");
        SignIn(user);
        Write("a", "2");
        var other = new TestUser("", FirebaseEmulator.NewAddress());
        if (next == "unverified sign-in")
            Accounts.Firebase.CreateUser(other.Email, other.Password, emailVerified: false);
        (Cloud.Fault, Cloud.FaultyEndpoint) = (CloudFault.Http500, "/post/data");
        // Uploads fail, so a=2 stays behind on this device; the next sign-in fails too, yet brings
        // back that version and not the cloud's a=1.
        SignOut();
        Fails<CloudConnectionException>(SigningIn(user));
        Assert.Equal(["a=2"], Local());

        if (next == "unverified sign-in")
            Fails<EmailNotVerifiedException>(SigningIn(other));
        else if (next == "sign-up")
            Finish(Manager.SignUpWithEmailAsync(other.Email, other.Password, receiveNewsletter: false));
        else
            Finish(Manager.SignOutAsync(canUploadData: false, reloadScene: false, forceSignOut: true));
        Assert.Equal(["note=guest"], Local());

        Cloud.Fault = CloudFault.None;
        Start();
        Assert.Null(Manager.CurrentUser);
        SignIn(user);
        Assert.Equal(["a=2"], InCloud(user));
    }

    [Fact]
    public void A_browser_sign_in_whose_terms_were_not_recorded_is_not_remembered()
    {
        Start();
        Accounts.Provider.Email = FirebaseEmulator.NewAddress();
        var login = Fails<NoAgreementOnTermsException>(Manager.SignInAsync(ProviderType.Google)).LoginInfo;
        Cloud.Fault = CloudFault.BodyStatus500;
        Fails<HttpRequestException>(Manager.ContinueLoginExternalUserAsync(login.Token, ProviderType.Google, receiveNewsletter: false));

        Start();
        Assert.Null(Manager.CurrentUser);
    }

    [Fact]
    public void An_open_profile_is_saved_for_its_owner_and_a_card_left_on_screen_is_not_saved_for_the_next()
    {
        Start();
        var user = Accounts.NewUser();
        PutInCloud(user, "a", "1");
        SaveProfile("Guest", 1);
        var card = PlayerDatabase.Instance.CurrentProfile!;
        // Changed in memory only; the sign-in has to save it for the guest, who shows 2 wins after
        // the sign-out below.
        card.BaseData.WonGames = 2;
        SignIn(user);

        PlayerDatabase.Instance.CurrentProfile = card;
        PlayerDataManager.Instance.Save();
        Assert.Empty(Profiles());

        SaveProfile("Anna", 3);
        PlayerDatabase.Instance.CurrentProfile!.BaseData.WonGames = 4;
        SignOut();
        Assert.Equal(["Guest 2"], Profiles());
        Start("second");
        SignIn(user);
        Assert.Equal(["Anna 4"], Profiles());
    }

    /// <summary>
    /// An edit of "a" meets the other device's version and must raise a conflict that leaves the
    /// cloud at a=there, while "b" clashes with nothing and is uploaded beside it.
    /// </summary>
    [Theory]
    [InlineData("a", true)]
    [InlineData("b", false)]
    public void An_edit_after_a_start_without_the_cloud_does_not_overwrite_another_devices(string edited, bool conflicts)
    {
        Start();
        var user = SignIn();
        Write("a", "shared");
        Start(configure: options => options.Settings["Cloud:ApiPath"] = LoopbackServer.RefusingAddress);
        // The stamp lies 60 seconds back, so the local edit is the newer one and still must not
        // win by its time.
        PutInCloud(user, "a", "there", ahead: -60);
        Write(edited, "here");

        SetCloudAddress(Cloud.ApiPath);
        App.SyncTick();
        Assert.Equal(conflicts, Events.Contains("Conflict"));
        Assert.Equal(conflicts ? ["a=there"] : ["a=there", "b=here"], InCloud(user));
    }

    [Fact]
    public void A_deletion_made_offline_does_not_remove_a_namesake_that_this_device_never_had()
    {
        Start();
        var user = SignIn();
        Start(online: false);
        Write("a", "here");
        App.SyncTick();
        // The file has been on this device alone, so its deletion says nothing about the "a" that
        // another device uploads next.
        File.Delete($"{Resources}/a");
        PutInCloud(user, "a", "there");

        Start();
        Assert.Contains("Conflict", Events);
        Assert.Equal(["a=there"], InCloud(user));
    }

    [Fact]
    public void The_companions_sign_out_goes_through_even_when_the_cloud_refuses_the_upload()
    {
        Start();
        var user = SignIn();
        Write("a", "here");
        PutInCloud(user, "a", "there", ahead: 3600);
        Manager.OnKoraviaSignOut();
        App.Settle(() => Events.Contains("SignedOut"));
        Assert.Empty(Local());

        Fails<CloudConflictException>(SigningIn(user));
        Assert.Equal(["a=here"], Local());
    }

    [Fact]
    public void When_accounts_are_switched_off_the_guest_gets_the_folder_back()
    {
        Start();
        Write("note", "guest");
        var user = Accounts.NewUser();
        PutInCloud(user, "a", "1");
        SignIn(user);

        Start(configure: options => options.Settings.Remove("Firebase:ApiKey"));
        Assert.Equal(["note=guest"], Local());
        Start();
        Assert.Equal(["a=1"], Local());
    }

    [Fact]
    public void A_second_window_on_the_same_data_folder_closes()
    {
        Start();
        var held = Path.Combine(App.DataFolder, "Accounts.lock");
        Assert.Throws<IOException>(() => File.OpenRead(held));
        Quit();

        // Stands in for the other window: the lock file remains after a quit, and FileShare.None
        // denies it to the run that starts.
        using (File.Open(held, FileMode.Open, FileAccess.Write, FileShare.None))
            Start();
        Assert.Equal(["Initialized False"], Events);
        Assert.True(App.Stage.IsQuitRequested);
    }

    [Fact]
    public void A_cipher_failure_leaves_the_account_file_as_it_was()
    {
        Start();
        SignIn();
        var path = Path.Combine(App.DataFolder, "Data", "aci.lop");
        Quit();
        var stored = File.ReadAllText(path);

        Start(configure: options => options.Settings["Cipher:ShortKey"] = "too short");
        Assert.Equal(stored, File.ReadAllText(path));
    }

    /// <summary>
    /// A directory at the owner file's path makes replacing that file fail. Afterwards the file
    /// returns with its old content, so it still names the user who was signing out.
    /// </summary>
    private void WhileOwnerCannotChange(Action action)
    {
        var path = Path.Combine(App.DataFolder, "Data", "ResourcesOwner.txt");
        File.Move(path, path + ".kept");
        Directory.CreateDirectory(path);
        action();
        Directory.Delete(path);
        File.Move(path + ".kept", path);
    }

    /// <summary>Starts on the disk as a crash at this moment would leave it.</summary>
    private void StartOnCopy()
    {
        // A run's folder is root/device, so "../crashed" is the very folder that Start("crashed")
        // opens. Lock files are left out because the running app keeps its own from being read.
        var (from, to) = (App.DataFolder, Path.Combine(App.DataFolder, "..", "crashed"));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories).Where(file => Path.GetExtension(file) != ".lock"))
            AtomicFile.WriteAllBytes(Path.Combine(to, Path.GetRelativePath(from, file)), File.ReadAllBytes(file));
        // Quit ticks once more; with the cloud failing, that tick cannot upload what a real crash
        // would have left unsent.
        Cloud.Fault = CloudFault.Http500;
        Quit();
        Cloud.Fault = CloudFault.None;
        Start("crashed");
    }
}
