/*
 * Checks that user files reach the cloud and other devices, and that conflicts, failures and
 * offline work lose nothing. Start names the device to run, and one cloud is shared by them all,
 * so switching from "first" to "second" and back plays two devices in turn. Local and InCloud list
 * files as "name=text", and concatenating them compares both sides in one assertion. Uploads are
 * triggered by SyncTick, by pausing or by quitting, and downloads happen at start-up or sign-in.
 * Cloud.Fault stays in force until it is reset, restarts included.
 */
using Zentro.App.Accounts;
using Zentro.App.Play.Profiles;
using Zentro.StandIns.Accounts;
using Zentro.StandIns.Http;

namespace Zentro.App.Tests.Accounts;

public sealed class SyncTests : AccountTest
{
    [Fact]
    public void A_profile_and_then_its_deletion_reach_a_second_device()
    {
        Start();
        var user = SignIn();
        for (var won = 1; won <= 5; won++)
        {
            // Only the first save gets a tick. The other four are still pending when the second
            // device starts, so they depend on the upload made as the first one closes.
            SaveProfile("Mia", won);
            if (won == 1)
                App.SyncTick();
        }

        Start("second");
        SignIn(user);
        Assert.Equal(["Mia 5"], Profiles());
        PlayerDatabase.Instance.CurrentProfile = PlayerDataManager.Instance.GetProfiles().Single();
        SaveProfile("Mia", 6);

        Start("first");
        Assert.Equal(["Mia 6"], Profiles());
        // Delete takes no argument and works on the current profile, so the profile is chosen
        // first and cleared afterwards.
        PlayerDatabase.Instance.CurrentProfile = PlayerDataManager.Instance.GetProfiles().Single();
        PlayerDataManager.Instance.Delete();
        PlayerDatabase.Instance.CurrentProfile = null;
        // This tick sends only a deletion, which must not move the date up to which data counts as
        // uploaded.
        var uploadedUpTo = User.CloudUploadStateUtcDateTime;
        App.SyncTick();
        Assert.Equal(uploadedUpTo, User.CloudUploadStateUtcDateTime);

        Start("second");
        // The record of the deletion must be gone as well, not just the files, or it would be
        // carried along with later synchronisations.
        Assert.Empty(Local().Concat(InCloud(user)).Concat(User.DeletedFiles));
        Assert.DoesNotContain("Conflict", Events);
    }

    [Theory]
    [InlineData(CloudFault.None)]
    [InlineData(CloudFault.Silence)]
    [InlineData(CloudFault.Http500)]
    [InlineData(CloudFault.BodyStatus500)]
    public void The_tick_after_a_failed_upload_delivers_what_was_pending(CloudFault fault)
    {
        Start();
        var user = SignIn();
        Write("old", "1");
        App.SyncTick();
        File.Delete($"{Resources}/old");
        Write("new", "2");

        Cloud.Fault = fault;
        // None stands for a fault outside the cloud: the address refuses connections, so no
        // request gets through.
        if (fault == CloudFault.None)
            SetCloudAddress(LoopbackServer.RefusingAddress);
        // A silent cloud never answers, so the upload ends only once the simulated clock passes
        // its time limit.
        if (fault == CloudFault.Silence)
            TimeOut(() => App.Time.Advance(TimeSpan.FromMinutes(30)));
        else
            App.SyncTick();
        App.Settle(() => !Manager.IsSynchronizingAfterTime);
        // One deletion and one new file are pending. The cloud must show neither, and both must go
        // with the next successful tick.
        Assert.Equal(["old=1"], InCloud(user));
        Assert.True(User.CreatedDataWhileOffline);

        Cloud.Fault = CloudFault.None;
        SetCloudAddress(Cloud.ApiPath);
        App.SyncTick();
        Assert.Equal(["new=2"], InCloud(user));
        // An empty list means that nothing is left to deliver.
        Assert.Equal("[]", File.ReadAllText($"{App.DataFolder}/Data/UserDataChanges.txt"));
    }

    [Fact]
    public void An_edit_made_during_an_upload_goes_with_the_next()
    {
        Start();
        var user = SignIn();
        Write("a", "1");
        // Rewrites the file while its upload is being received. The cloud gets the old text, and
        // the finished upload must not mark the newer edit as delivered.
        Cloud.Receiving = _ => Write("a", "2");
        App.SyncTick();
        Cloud.Receiving = null;
        Assert.Equal(["a=1"], InCloud(user));

        App.SyncTick();
        Assert.Equal(["a=2"], InCloud(user));
    }

    [Fact]
    public void Minimising_and_quitting_upload_what_is_pending()
    {
        Start();
        var user = SignIn();
        Write("a", "1");
        App.Stage.SetPaused(true);
        // Pausing does not wait for the upload, so the test polls until it arrives. Quit has no
        // such wait below: its upload must be done when it returns.
        App.Settle(() => InCloud(user) is ["a=1"]);

        Write("a", "2");
        App.Quit();
        Assert.Equal(["a=2"], InCloud(user));
    }

    [Fact]
    public void Work_done_offline_survives_a_failed_re_upload_and_newer_files_in_the_cloud()
    {
        Start();
        var user = SignIn();
        // One name begins with the other on purpose: deleting "a" must not take "ab" with it.
        Write("ab", "kept");
        Write("a", "deleted offline");
        Start(online: false);
        File.Delete($"{Resources}/a");
        Write("made", "offline");
        SignOut();
        // Dates the cloud a minute ahead, so that it looks newer than the work done offline.
        PutInCloud(user, "other", "from elsewhere", ahead: 60);

        Start();
        (Cloud.Fault, Cloud.FaultyEndpoint) = (CloudFault.Http500, "/post/data");
        // Only the upload endpoint fails. The sign-in fails with it, and the offline work must
        // remain untouched, with "a" still deleted.
        Fails<CloudConnectionException>(SigningIn(user));
        Assert.Equal(["ab=kept", "made=offline"], Local());

        Cloud.Fault = CloudFault.None;
        Start();
        // Both sides are merged: the offline file is kept, the other device's file is added, and
        // "a" does not return from the cloud.
        Assert.Equal(["ab=kept", "made=offline", "other=from elsewhere"], Local());
        Assert.Equal(Local(), InCloud(user));
    }

    [Theory]
    [InlineData("Local", false, "a=here")]
    [InlineData("Local", true, "a=here")]
    [InlineData("Remote", false, "a=there")]
    [InlineData("Remote", true, "a=there")]
    public void Edits_on_two_devices_conflict_and_the_chosen_side_wins(string choice, bool atSignIn, string winner)
    {
        var user = EditedOnTwoDevices(atSignIn);
        // When still signed in, the conflict is met during start-up and raised as an event between
        // the other two; at sign-in it arrives as an exception instead.
        if (!atSignIn)
            Assert.Equal(["SignedIn", "Conflict", "Initialized True"], Events);
        // While the conflict is open a tick must not send or fetch anything; the assertion on both
        // sides below would show it.
        App.SyncTick();

        Cloud.Fault = CloudFault.BodyStatus500;
        Fails<CloudConnectionException>(Manager.ManageSynchronizationConflictAsync(Enum.Parse<DataLocation>(choice)));
        // A failed resolution leaves the conflict open and both versions in place, so the choice
        // can be made again.
        Assert.True(User.HasSynchronizationConflict);
        Assert.Equal(["a=here", "a=there"], Local().Concat(InCloud(user)));

        Cloud.Fault = CloudFault.None;
        Finish(Manager.ManageSynchronizationConflictAsync(Enum.Parse<DataLocation>(choice)));
        Assert.False(User.HasSynchronizationConflict);
        Assert.Equal([winner, winner], Local().Concat(InCloud(user)));

        // Resolving must also let normal uploads resume and leave the second device with the
        // winner.
        Write("b", "later");
        App.SyncTick();
        Assert.Equal([winner, "b=later"], InCloud(user));
        Start("second");
        Assert.Equal([winner, "b=later"], Local());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_conflict_whose_resolution_failed_is_raised_again_by_the_next_synchronisation(bool atSignIn)
    {
        var user = EditedOnTwoDevices(atSignIn);
        Cloud.Fault = CloudFault.BodyStatus500;
        Fails<CloudConnectionException>(Manager.ManageSynchronizationConflictAsync(DataLocation.Local));

        // Drops the events of the start-up, which may already include a conflict. The tick under
        // the fault must then stay quiet, and the first one that reaches the cloud raises it
        // again.
        Events.Clear();
        App.SyncTick();
        Assert.Empty(Events);
        Cloud.Fault = CloudFault.None;
        App.SyncTick();
        Assert.Equal(["Conflict"], Events);
        Assert.Equal(["a=here", "a=there"], Local().Concat(InCloud(user)));
        Finish(Manager.ManageSynchronizationConflictAsync(DataLocation.Local));
        Assert.Equal(["a=here", "a=here"], Local().Concat(InCloud(user)));
    }

    [Fact]
    public void An_upload_that_the_cloud_refuses_is_a_conflict_and_stops_a_sign_out()
    {
        Start();
        var user = SignIn();
        Write("a", "here");
        PutInCloud(user, "a", "there", ahead: 3600);

        var state = Fails<CloudConflictException>(Manager.SignOutAsync(true, true, false)).DeviceState;
        // The value 3600 is in seconds, so the cloud is about 60 minutes ahead; the range allows
        // for the time between the two writes.
        Assert.InRange((state.Remote - state.Local).TotalMinutes, 59, 62);
        App.SyncTick();
        Assert.Equal("Conflict", Events[^1]);
        Assert.Equal(["a=here", "a=there"], Local().Concat(InCloud(user)));
    }

    [Fact]
    public void A_restore_whose_upload_failed_is_not_undone_by_the_next_download()
    {
        Start();
        var user = SignIn();
        Write("a", "old");
        App.SyncTick();
        Write("a", "new");
        Write("b", "new");
        App.SyncTick();
        // The last backup holds only a=old, so restoring it must also remove "b", which was added
        // later.
        var backups = Manager.GetBackupsInfoAsync();
        Finish(backups);

        (Cloud.Fault, Cloud.FaultyEndpoint) = (CloudFault.Http500, "/post/data");
        // The restore succeeds locally even though its upload fails; the flag checked below
        // records that the cloud still has to be told.
        Finish(Manager.RestoreBackupAsync(App.Await(backups)[^1]));
        Start();
        Assert.True(User.RestoredBackupWhileOffline);
        Assert.Equal(["a=old"], Local());

        // The fault is lifted only after this offline start, so closing the earlier run cannot
        // deliver the restore. The last start has to do it, and then clears the flag.
        Start(online: false);
        Cloud.Fault = CloudFault.None;
        Start();
        Assert.False(User.RestoredBackupWhileOffline);
        Assert.Equal(["a=old", "a=old"], Local().Concat(InCloud(user)));
    }

    [Fact]
    public void A_cloud_path_cannot_leave_the_user_files()
    {
        Start();
        var user = Accounts.NewUser();
        // Covers a parent folder, one hidden inside a longer path, a backslash and a leading
        // slash. The bad entries are skipped without failing the sign-in or holding back "good".
        foreach (var path in new[] { "../evil", "a/../../evil", @"..\evil", "/evil", "good" })
            PutInCloud(user, path, "x");
        SignIn(user);

        Assert.Equal(["good=x"], Local());
        // On Unix a backslash is an ordinary character in a file name; the leading wildcard finds
        // such a file too.
        Assert.Empty(Directory.GetFiles(App.DataFolder, "*evil", SearchOption.AllDirectories));
    }

    /// <summary>"a" is edited offline on the first device and online on the second; the first then meets the conflict.</summary>
    private TestUser EditedOnTwoDevices(bool atSignIn)
    {
        Start();
        var user = SignIn();
        Write("a", "shared");
        // Restarting offline keeps the next edit of "a" on this device, while the cloud still has
        // the shared version.
        Start(online: false);
        Write("a", "here");
        if (atSignIn)
            SignOut();
        Start("second");
        SignIn(user);
        Write("a", "there");

        // Online again, the first device finds that "a" has changed on both sides. If it signed
        // out earlier, the conflict appears only when the user signs in.
        Start("first");
        if (atSignIn)
            Fails<CloudConflictException>(SigningIn(user));
        return user;
    }
}
