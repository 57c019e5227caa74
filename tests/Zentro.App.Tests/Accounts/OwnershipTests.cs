using System.Text.Json;
using Zentro.App.Accounts;
using Zentro.App.Play.Profiles;
using Zentro.StandIns.Accounts;

namespace Zentro.App.Tests.Accounts;

public sealed class OwnershipTests : AccountTest
{
    [Fact]
    public void The_guest_and_two_users_take_turns_and_nothing_crosses()
    {
        Start();
        SaveProfile("Guest", 1);
        Write("note", "guest");
        var (guest, a, b) = (Local(), Accounts.NewUser(), Accounts.NewUser());
        PutInCloud(b, "note", "b");

        Fails<ExistingDataFoundException>(SigningIn(a));
        Finish(Manager.HandleLocalDataSyncUserChoiceAsync(canSyncLocalData: false));
        PlayerDataManager.Instance.Save();
        Assert.Empty(Local());
        SaveProfile("Anna", 2);
        SignOut();
        PlayerDataManager.Instance.Save();
        Assert.Equal(guest, Local());

        SignIn(b);
        Assert.Equal(["note=b"], Local());
        SignOut();
        Assert.Equal(guest, Local());
        Assert.Equal(["note=b"], InCloud(b));
        Assert.Single(InCloud(a));
        SignIn(a);
        Assert.Equal(["Anna 2"], Profiles());
    }

    [Fact]
    public void The_guests_files_join_an_account_when_the_user_says_so_even_if_the_first_upload_fails()
    {
        Start();
        Write("note", "guest");
        var user = Accounts.NewUser();
        Fails<ExistingDataFoundException>(SigningIn(user));
        Cloud.Fault = CloudFault.Http500;
        Finish(Manager.HandleLocalDataSyncUserChoiceAsync(canSyncLocalData: true));

        Cloud.Fault = CloudFault.None;
        App.SyncTick();
        Assert.Equal(["note=guest"], InCloud(user));
    }

    [Fact]
    public void After_a_failed_first_download_the_guests_files_are_neither_uploaded_nor_deleted()
    {
        Start();
        Write("note", "guest");
        var user = Accounts.NewUser();
        PutInCloud(user, "a", "1");
        (Cloud.Fault, Cloud.FaultyEndpoint) = (CloudFault.BodyStatus500, "/get/data");
        Fails<CloudConnectionException>(SigningIn(user));
        Start();
        Write("note", "guest again");
        App.SyncTick();
        Assert.Equal(["a=1"], InCloud(user));

        Finish(Manager.DeleteAsync());
        Assert.Equal(["note=guest again"], Local());
    }

    [Fact]
    public void A_users_own_files_are_not_taken_for_the_guests_when_the_cloud_is_empty()
    {
        Start();
        var user = SignIn();
        Start(online: false);
        Write("a", "1");
        Start();
        SignOut();

        Assert.Empty(Local());
        Assert.Equal(["a=1"], InCloud(user));
    }

    [Fact]
    public void A_sign_out_whose_upload_times_out_still_gives_the_guests_files_back()
    {
        Start();
        Write("note", "guest");
        var user = Accounts.NewUser();
        PutInCloud(user, "a", "1");
        SignIn(user);
        Write("a", "2");
        Cloud.Fault = CloudFault.Silence;
        var signOut = Task.CompletedTask;
        TimeOut(() => signOut = Manager.SignOutAsync(true, true, false));
        Finish(signOut);
        Assert.Equal(["note=guest"], Local());

        Cloud.Fault = CloudFault.None;
        SignIn(user);
        Assert.Equal(["a=2"], InCloud(user));
    }

    [Fact]
    public void A_handed_over_user_keeps_their_own_files_and_never_borrows_anothers_token()
    {
        Start();
        Write("note", "guest");
        var remembered = Accounts.NewUser();
        PutInCloud(remembered, "a", "1");
        SignIn(remembered);

        HandOver(() => Manager.OnKoraviaSignIn(Account("companion")), "Initialized True", "SignedIn");
        Assert.Empty(Local());
        Write("c", "companion");
        App.SyncTick();
        Assert.Equal(["a=1"], InCloud(remembered));

        HandOver(Manager.OnKoraviaSignOut, "SignedOut");
        Assert.Equal(["note=guest"], Local());
        HandOver(() => Manager.OnKoraviaSignIn(Account("companion", verified: false)), "SignedIn");
        Write("d", "unverified");
        HandOver(Manager.OnKoraviaSignOut, "SignedOut");
        HandOver(() => Manager.OnKoraviaSignIn(Account("companion")), "SignedIn");
        Assert.Equal(["c=companion", "d=unverified"], Local());
    }

    [Theory]
    [InlineData("../../outside", "Parent")]
    [InlineData("..", "Parent")]
    [InlineData("GUEST", "Parent")]
    [InlineData("fine", "parent")]
    public void A_bad_hand_over_changes_nothing(string id, string accountType)
    {
        Start();
        Write("note", "guest");
        Manager.OnKoraviaSignIn(Account(id, accountType));
        App.Settle(() => App.HasLogged("[AccountManager | OnKoraviaSignIn]"));

        Assert.Null(Manager.CurrentUser);
        Assert.Equal(["note=guest"], Local());
    }

    [Theory]
    [InlineData(false, 2, 0)]
    [InlineData(false, 5, 0x01)]
    [InlineData(true, 2, 0)]
    [InlineData(true, 0, 0x20)]
    public void A_damaged_owner_file_moves_nobodys_files(bool signedIn, int cutTo, int flippedBit)
    {
        Start();
        var owner = signedIn ? SignIn().Id : AccountConstants.GuestAccount;
        Write("note", owner);
        var (path, backups) = (Path.Combine(App.DataFolder, "Data", "ResourcesOwner.txt"), Path.Combine(App.DataFolder, "Data", "Backup"));
        Quit();
        var damaged = File.ReadAllBytes(path)[..(cutTo > 0 ? cutTo : ^0)];
        damaged[^1] ^= (byte)flippedBit;
        File.WriteAllBytes(path, damaged);

        Start();
        Assert.Equal([$"note={owner}"], Local());
        Assert.All(Directory.Exists(backups) ? Directory.GetDirectories(backups) : [], backup => Assert.Equal(owner, Path.GetFileName(backup)));
        Assert.Equal(owner, File.ReadAllText(path));
    }

    private static string Account(string id, string accountType = "2", bool verified = true) => JsonSerializer.Serialize(
        new
        {
            id,
            email = "c@example.com",
            displayName = "C",
            photoURL = (string?)null,
            accountType,
            provider = 1,
            emailVerified = verified
        });

    private void HandOver(Action begin, params string[] events)
    {
        Events.Clear();
        begin();
        App.Settle(() => Events.Contains(events[^1]));
        Assert.Equal(events, Events);
    }
}
