/*
 * Checks that files stay with the guest or user they belong to while accounts take turns on one
 * device, even when the file naming the owner is damaged. The tests on wider damage share a start:
 * SignedInWithGuestFilesParked leaves a closed run with the user's file in use and the guest's put
 * aside. They then alter files on disk between runs, start again and compare with a snapshot that
 * Everything took before. Tests of a hand-over pass the account as JSON and wait for events or a
 * log entry rather than for a task.
 */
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
        // The same name as the guest's file with other content, so that a mix-up between the two
        // would show.
        PutInCloud(b, "note", "b");

        // The question comes up because the guest has files while a's cloud is empty; b, whose
        // cloud holds a file, signs in below without it.
        Fails<ExistingDataFoundException>(SigningIn(a));
        Finish(Manager.HandleLocalDataSyncUserChoiceAsync(canSyncLocalData: false));
        // No profile of the previous owner may still be open: saving right after a change of owner
        // must write nothing into the new owner's folder.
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

    /// <summary>
    /// Answering yes succeeds although the upload fails, and the next tick has to make up for it.
    /// </summary>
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
        // Only the download fails, so the run after the restart has a user whose cloud files never
        // arrived, with the guest's note still in use.
        Fails<CloudConnectionException>(SigningIn(user));
        Start();
        Write("note", "guest again");
        App.SyncTick();
        Assert.Equal(["a=1"], InCloud(user));

        Finish(Manager.DeleteAsync());
        Assert.Equal(["note=guest again"], Local());
    }

    /// <summary>
    /// The file written offline is the signed-in user's. The online start after it must upload it
    /// without the question, which Start would pass on as an exception.
    /// </summary>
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
        // The same id, now unverified, still gets the same files, so "c" and "d" are both there in
        // the end.
        HandOver(() => Manager.OnKoraviaSignIn(Account("companion", verified: false)), "SignedIn");
        Write("d", "unverified");
        HandOver(Manager.OnKoraviaSignOut, "SignedOut");
        HandOver(() => Manager.OnKoraviaSignIn(Account("companion")), "SignedIn");
        Assert.Equal(["c=companion", "d=unverified"], Local());
    }

    /// <summary>
    /// The first two ids would lead out of the backup folder if used as a folder name, and the
    /// third is the name the guest's backups go by. The last row has a usable id, so only the
    /// lower-case type is left to refuse.
    /// </summary>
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

    /// <summary>
    /// A cutTo of 0 keeps the whole file, and flippedBit is applied to the last byte kept. "GUEST"
    /// cut to 2 gives "GU"; kept at 5 with 0x01 flipped, T (0x54) becomes U (0x55) and the file
    /// reads "GUESU". Flipping 0x20 changes the case of an ASCII letter.
    /// </summary>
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

    /// <summary>
    /// Pairs each state of the account file with each damaged owner text, signed in or not: 3 x 3 x
    /// 2 = 18 rows. "x" is content to write, while DamageAccountFile handles the other two by name.
    /// </summary>
    public static TheoryData<string, string, bool> DamagedBeside()
    {
        var table = new TheoryData<string, string, bool>();
        foreach (var accountFile in (string[])["x", "a folder", "locked"])
        {
            foreach (var ownerFile in (string[])["GU", "GUESU", ""])
            {
                table.Add(accountFile, ownerFile, true);
                table.Add(accountFile, ownerFile, false);
            }
        }

        return table;
    }

    [Theory]
    [MemberData(nameof(DamagedBeside))]
    public void A_damaged_owner_file_moves_nobodys_files_whatever_is_damaged_beside_it(
        string accountFile, string ownerFile, bool signedIn)
    {
        var (data, user) = SignedInWithGuestFilesParked();
        // Signing out in a run of its own gives the guest's note back, so the damage then meets
        // the guest's files in use.
        if (!signedIn)
        {
            Start();
            SignOut();
            Quit();
        }

        var before = Everything(data);
        File.WriteAllText(Path.Combine(data, "ResourcesOwner.txt"), ownerFile);

        // A lock lasts until the end of this block, so the start, the tick and the sign-out all
        // happen under it. The other kinds of damage leave nothing to dispose, and using accepts
        // null.
        using (DamageAccountFile(Path.Combine(data, "aci.lop"), accountFile))
        {
            Start();
            App.SyncTick();
            if (Manager.CurrentUser is not null)
                SignOut();
        }

        Assert.Equal(["note=guest"], Local());
        Assert.Equal(before.Where(file => file.StartsWith("Backup/GUEST/", StringComparison.Ordinal)), Everything(data, "Backup/GUEST"));
        Assert.All(Directory.GetDirectories(Path.Combine(data, "Backup")), backup =>
            Assert.Contains(Path.GetFileName(backup), (string[])[AccountConstants.GuestAccount, user.Id]));
        Assert.Contains($"mine={user.Id}", Everything(Path.Combine(data, "Backup", user.Id)).Select(file => file[(file.IndexOf('/') + 1)..]));
        Assert.Equal([$"mine={user.Id}"], InCloud(user));
        var told = File.ReadAllText(Path.Combine(data, "ResourcesOwner.txt"));
        // Either the run left the damaged text alone or it wrote the guest's name; a text that was
        // replaced and not empty must be kept beside it as .damaged.
        Assert.True(told == ownerFile || told == AccountConstants.GuestAccount, told);
        if (told != ownerFile && ownerFile != "")
            Assert.Equal(ownerFile, File.ReadAllText(Path.Combine(data, "ResourcesOwner.txt.damaged")));
    }

    [Fact]
    public void While_nothing_tells_whose_the_files_are_none_move_or_go_up_and_the_owner_file_stays_as_it_is()
    {
        var (data, user) = SignedInWithGuestFilesParked();
        // With this file the folder no longer matches a backup, and the next two lines spoil the
        // account file and the owner file as well.
        File.WriteAllText(Path.Combine(data, "Resources", "late"), "saved after the last backup");
        File.WriteAllText(Path.Combine(data, "aci.lop"), "x");
        File.WriteAllText(Path.Combine(data, "ResourcesOwner.txt"), "GU");
        var before = Everything(data, "Resources").Concat(Everything(data, "GuestData")).Concat(Everything(data, "Backup")).ToList();

        Fails<FilesInDoubtException>(Starting());
        App.SyncTick();
        // Read now, because the log belongs to this run and the next Start replaces App.
        var told = App.HasLogged("nothing else tells for sure");
        SignOut();
        Start();
        App.SyncTick();

        Assert.Equal(before, Everything(data, "Resources").Concat(Everything(data, "GuestData")).Concat(Everything(data, "Backup")));
        Assert.Equal("GU", File.ReadAllText(Path.Combine(data, "ResourcesOwner.txt")));
        Assert.Equal([$"mine={user.Id}"], InCloud(user));
        Assert.True(told);
    }

    [Fact]
    public void An_owner_file_that_cannot_be_read_is_left_as_it_is_and_told_of_once()
    {
        var (data, user) = SignedInWithGuestFilesParked();
        var path = Path.Combine(data, "ResourcesOwner.txt");
        var before = Everything(data, "Resources").Concat(Everything(data, "GuestData")).ToList();
        File.Delete(path);
        Directory.CreateDirectory(path);

        Fails<FilesInDoubtException>(Starting());
        App.SyncTick();
        SignOut();
        Assert.Equal(before, Everything(data, "Resources").Concat(Everything(data, "GuestData")));
        Assert.Single(App.Logged, entry => entry.Message.Contains("cannot be read", StringComparison.Ordinal));
        Assert.True(Directory.Exists(path));
        Quit();

        Directory.Delete(path);
        File.WriteAllText(path, user.Id);
        Start();
        SignIn(user);
        SignOut();
        Assert.Equal(["note=guest"], Local());
    }

    /// <summary>
    /// A remembered user has "mine" and "late" in use and the guest's note put aside, so yes keeps
    /// "late mine". After a sign-out the note is back beside "late", so yes keeps both and "mine"
    /// returns from the user's account. No leaves just "mine" in both cases.
    /// </summary>
    [Theory]
    [InlineData(true, true, "late mine")]
    [InlineData(true, false, "mine")]
    [InlineData(false, true, "late mine note")]
    [InlineData(false, false, "mine")]
    public void Files_in_doubt_wait_for_the_signed_in_users_answer_which_ends_the_doubt(bool remembered, bool areTheirs, string kept)
    {
        var (data, user) = SignedInWithGuestFilesParked();
        if (!remembered)
        {
            Start();
            SignOut();
            Quit();
        }

        var ownerFile = Path.Combine(data, "ResourcesOwner.txt");
        File.WriteAllText(Path.Combine(data, "Resources", "late"), "after the last backup");
        File.WriteAllText(Path.Combine(data, "aci.lop"), "x");
        File.WriteAllText(ownerFile, "GU");
        var before = Everything(data, "Resources").Concat(Everything(data, "GuestData")).Concat(Everything(data, "Backup")).ToList();
        if (remembered)
        {
            Fails<FilesInDoubtException>(Starting());
        }
        else
        {
            // With nobody remembered the start goes through, and the doubt surfaces at the
            // sign-in.
            Start();
            Fails<FilesInDoubtException>(SigningIn(user));
        }

        App.SyncTick();
        Assert.True(User.HasUnresolvedExistingLocalData);
        Assert.Equal(before, Everything(data, "Resources").Concat(Everything(data, "GuestData")).Concat(Everything(data, "Backup")));
        Assert.Equal("GU", File.ReadAllText(ownerFile));
        Assert.Equal([$"mine={user.Id}"], InCloud(user));

        Finish(Manager.HandleLocalDataSyncUserChoiceAsync(areTheirs));
        Assert.Equal(kept.Split(' '), Local().Select(file => file[..file.IndexOf('=')]));
        Assert.Equal(user.Id, File.ReadAllText(ownerFile));
        Assert.Equal(Local(), InCloud(user));
        Assert.Equal(Local(), NewestBackup(data, user));

        Start();
        Write("new", "player");
        App.SyncTick();
        Assert.False(App.HasLogged("[UserDataStateHolder | Owner]") || App.HasLogged("tells for sure"));
        Assert.Contains("new=player", InCloud(user));
    }

    [Theory]
    [InlineData(true, "late mine")]
    [InlineData(false, "mine")]
    public void Files_in_doubt_at_a_hand_over_wait_for_the_users_answer_which_ends_the_doubt(bool areTheirs, string kept)
    {
        var (data, user) = SignedInWithGuestFilesParked();
        var (signIn, keptSignIn) = (Path.Combine(data, "..", "SignIn.lop"), Path.Combine(data, "..", "SignIn.kept"));
        // Without SignIn.lop the start finds nobody signed in, so the user comes through the
        // hand-over alone.
        File.Move(signIn, keptSignIn);
        var ownerFile = Path.Combine(data, "ResourcesOwner.txt");
        File.WriteAllText(Path.Combine(data, "Resources", "late"), "after the last backup");
        File.WriteAllText(Path.Combine(data, "aci.lop"), "x");
        File.WriteAllText(ownerFile, "GU");
        var before = Everything(data, "Resources").Concat(Everything(data, "GuestData")).Concat(Everything(data, "Backup")).ToList();

        Start();
        HandOver(() => Manager.OnKoraviaSignIn(Account(user.Id)), "Initialized True", "SignedIn");
        App.SyncTick();
        Assert.True(User.HasUnresolvedExistingLocalData);
        Assert.Equal(before, Everything(data, "Resources").Concat(Everything(data, "GuestData")).Concat(Everything(data, "Backup")));
        Assert.Equal("GU", File.ReadAllText(ownerFile));

        Finish(Manager.HandleLocalDataSyncUserChoiceAsync(areTheirs));
        Assert.Equal(kept.Split(' '), Local().Select(file => file[..file.IndexOf('=')]));
        Assert.Equal(user.Id, File.ReadAllText(ownerFile));

        // Only a user who is signed in here too has a token for the cloud.
        File.Move(keptSignIn, signIn);
        Start();
        HandOver(() => Manager.OnKoraviaSignIn(Account(user.Id)), "Initialized True", "SignedIn");
        Write("new", "player");
        App.SyncTick();
        Assert.False(App.HasLogged("tells for sure") || App.HasLogged("Did not hand"));
        Assert.Contains("new=player", InCloud(user));
    }

    /// <summary>
    /// Takes the folder whose name is greatest in ordinal order as the newest, so it relies on
    /// backup names that sort by age.
    /// </summary>
    private static string[] NewestBackup(string data, TestUser user)
    {
        var newest = Directory.GetDirectories(Path.Combine(data, "Backup", user.Id)).Max(StringComparer.Ordinal)!;
        return [.. Everything(newest).Select(file => file.Replace(Path.DirectorySeparatorChar, '/'))];
    }

    /// <summary>
    /// Ends with the run closed, "mine" in use and uploaded by the tick in Quit, and the guest's
    /// note put aside by answering no. The path is taken before Quit, after which App is null.
    /// </summary>
    private (string Data, TestUser User) SignedInWithGuestFilesParked()
    {
        Start();
        Write("note", "guest");
        var user = Accounts.NewUser();
        Fails<ExistingDataFoundException>(SigningIn(user));
        Finish(Manager.HandleLocalDataSyncUserChoiceAsync(canSyncLocalData: false));
        Write("mine", user.Id);
        var data = Path.Combine(App.DataFolder, "Data");
        Quit();
        return (data, user);
    }

    /// <summary>
    /// Paths are relative to folder even when below narrows the search, so results for several
    /// subfolders can be joined and compared. A missing folder gives an empty list.
    /// </summary>
    private static string[] Everything(string folder, string below = "") => Directory.Exists(Path.Combine(folder, below))
        ? [.. Directory.GetFiles(Path.Combine(folder, below), "*", SearchOption.AllDirectories)
            .Select(file => $"{Path.GetRelativePath(folder, file)}={File.ReadAllText(file)}").Order()]
        : [];

    /// <summary>
    /// Only a lock gives the caller something to dispose, and it needs the file to exist. The other
    /// kinds replace the file for good, by a directory or by the text in how.
    /// </summary>
    private static IDisposable? DamageAccountFile(string path, string how)
    {
        if (how == "locked")
            return File.Open(path, FileMode.Open, FileAccess.Read, FileShare.None);

        File.Delete(path);
        if (how == "a folder")
            Directory.CreateDirectory(path);
        else
            File.WriteAllText(path, how);
        return null;
    }

    /// <summary>
    /// Property names become the JSON keys as they are, and null needs the cast to give the
    /// anonymous type a property type.
    /// </summary>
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

    /// <summary>
    /// Waits for the last name in events, so at least one is needed. Comparing the whole list then
    /// rejects a missing, extra or misplaced event up to that point.
    /// </summary>
    private void HandOver(Action begin, params string[] events)
    {
        Events.Clear();
        begin();
        App.Settle(() => Events.Contains(events[^1]));
        Assert.Equal(events, Events);
    }
}
