/*
 * Checks how user files, backups, pending changes and the list of accounts are kept on disk. Each
 * test that touches the disk starts a TestStage, which supplies the data folder, and most then use
 * Open to get a store that has been handed over to one user. Write and Read go straight to the
 * files under Data/Resources, so the store learns of a change only when it scans or is asked for a
 * result. File times are set explicitly, because the store uses them to tell which data is newer.
 */
using Zentro.App.Accounts;
using Zentro.App.Accounts.Store;
using Zentro.App.Accounts.Sync;
using Zentro.Base.Core.Ciphers;

namespace Zentro.App.Tests.Accounts;

public sealed class StoreTests
{
    private const string Id = "user";

    /// <summary>
    /// In a profile folder the plain ABC.txt and the photo travel, while the copy with an extra
    /// part in its name, the analytics and unfinished writes stay on the device.
    /// </summary>
    [Theory]
    [InlineData("/notes.txt", true)]
    [InlineData("/Profiles/ABC/ABC.txt", true)]
    [InlineData("/Profiles/ABC/photo.png", true)]
    [InlineData("/Profiles/ABC/ABC.K3J9QW0PL.txt", false)]
    [InlineData("/Profiles/ABC/Analytics/Analytics.txt", false)]
    [InlineData("/.0a1b.unfinished", false)]
    public void Only_one_file_of_a_profile_travels(string file, bool travels) =>
        Assert.Equal(travels, UserDataStateHolder.IsFileMeantToSendToCloud(file));

    [Fact]
    public void Backups_keep_ten_different_states_and_the_oldest_can_be_restored()
    {
        using var stage = TestStage.Start();
        var store = Open();
        for (var state = 1; state <= 12; state++)
        {
            // D9 pads the number, so state 3 becomes A.000000003.txt. Each state is dated a minute
            // after the one before, which makes it the newest version of the profile.
            Write($"Profiles/A/A.{state:D9}.txt", $"{state}", DateTime.UtcNow.AddMinutes(state));
            // The second call finds nothing changed and must return the same backup instead of
            // using up another of the ten places.
            Assert.Equal(store.MakeBackup(Id, force: false), store.MakeBackup(Id, force: false));
        }

        var backups = store.GetBackupsInfo(Id);
        Assert.Equal(10, backups.Count);
        Write("unsaved", "work");
        // A date without a backup must be refused before any file is touched, so the unsaved work
        // survives.
        Assert.Throws<DirectoryNotFoundException>(() => store.RestoreBackup(Id, backups[0].AddDays(1)));
        Assert.Equal("work", Read("unsaved"));

        // Backups are listed newest first. Of twelve states the last ten remain, 3 to 12, so the
        // final entry is state 3, and it is read back under the plain profile name.
        store.RestoreBackup(Id, backups[^1]);
        Assert.Equal("3", Read("Profiles/A/A.txt"));
        // The newest backup now holds the unsaved work, although the test never asked for one
        // after writing it: replaced files can be brought back.
        store.RestoreBackup(Id, store.GetBackupsInfo(Id)[0]);
        Assert.Equal("work", Read("unsaved"));
    }

    [Fact]
    public void The_change_file_lists_modified_and_deleted_files_by_full_path()
    {
        using var stage = TestStage.Start();
        var store = Open();
        Write("a", "1", DateTime.UnixEpoch.AddSeconds(1000));
        Write("b", "1");
        store.ScanFiles(canSelectAllFiles: false);
        var found = new List<string>();
        store.FoundDeletedFiles += (_, files) => found.AddRange(files);
        File.Delete(PathOf("b"));
        store.ScanFiles(canSelectAllFiles: false);
        // A further scan must not report the same deletion again; found would otherwise hold "/b"
        // twice.
        store.ScanFiles(canSelectAllFiles: false);

        var changes = File.ReadAllText(store.Paths[PathType.UserDataChangesFile]);
        // ModificationDate is in seconds since the Unix epoch, so the time given to "a" appears as
        // 1000. State 1 marks the modified file and state 2 the deleted one. The event, unlike
        // this file, gives paths relative to the user's folder.
        Assert.StartsWith($$"""[{"Path":"{{PathOf("a")}}","Content":null,"ModificationDate":1000,"FileState":1},{""", changes);
        Assert.EndsWith("\"FileState\":2}]", changes);
        Assert.Equal(["/b"], found);
    }

    [Fact]
    public void A_downloaded_profile_is_the_newest_even_when_the_other_clock_is_behind()
    {
        using var stage = TestStage.Start();
        var store = Open();
        Write("Profiles/A/A.000000001.txt", "here");
        store.ScanFiles(canSelectAllFiles: false);
        // Marks the local version as delivered, so that anything left to upload at the end could
        // only come from the download.
        store.MarkDelivered(store.GetUserFilesToUpload());
        // The download is dated 1000 seconds after the epoch, far behind the local file. It must
        // still win, and must not be queued to go back up.
        store.SaveDownloadedData([new("/Profiles/A/A.txt", "there"u8.ToArray(), 1000, default)], new User { UserId = Id }, true);

        Assert.Equal("there", Read("Profiles/A/A.txt"));
        Assert.Empty(store.GetUserFilesToUpload());
    }

    [Fact]
    public void The_account_file_keeps_its_format_and_is_replaced_only_when_undecodable()
    {
        using var stage = TestStage.Start();
        var path = Path.Combine(stage.DataFolder, "aci.lop");
        File.WriteAllText(path, "rubbish");
        var accounts = new AccountFile(path);
        // The rubbish cannot be decoded, so this save may replace it. The next one has the same
        // UserId and updates the entry instead of adding a second.
        accounts.SaveUserInfoToFile(new User { UserId = "a" });
        accounts.SaveUserInfoToFile(new User { UserId = "a", Email = "e", Provider = ProviderType.Facebook });
        // Saving null records the guest as last signed in but keeps the known users.
        accounts.SaveUserInfoToFile(null);
        var stored = File.ReadAllText(path);

        // The text is wrapped only for reading, and ReplaceLineEndings joins it again. AccountType
        // is stored by name but Provider as a number, and NameToShow falls back to the email
        // because DisplayName is null.
        Assert.Equal(
            """
            {"LastSignedInUserId":"GUEST","Users":[{"UserId":"a","Email":"e","DisplayName":null,"PhotoUrl":null,
            "HasRejectedOfflineData":false,"WasSignedInBeforeAppLaunch":false,"RestoredBackupWhileOffline":false,
            "HasSynchronizationConflict":false,"HasUnresolvedExistingLocalData":false,"ReceiveNewsletter":false,
            "CloudUploadStateUtcDateTime":0,"CreatedDataWhileOffline":false,"DeletedFiles":[],"AccountType":"NotSet","Provider":3,
            "NameToShow":"e","IsEmailVerified":true}]}
            """.ReplaceLineEndings(""),
            AesExtended.Decrypt(stored, true));

        // A locked file is not a damaged one: the error must reach the caller, and the contents
        // must stay as they were.
        using (File.Open(path, FileMode.Open, FileAccess.Read, FileShare.None))
            Assert.Throws<IOException>(accounts.GetLocalUsersInfo);
        Assert.Equal(stored, File.ReadAllText(path));
    }

    [Fact]
    public void A_damaged_account_file_is_kept_beside_those_set_aside_before_and_one_that_cannot_be_read_is_left_alone()
    {
        using var stage = TestStage.Start();
        var path = Path.Combine(stage.DataFolder, "aci.lop");
        var accounts = new AccountFile(path);
        foreach (var damaged in (string[])["x", "y"])
        {
            File.WriteAllText(path, damaged);
            Assert.Empty(accounts.GetLocalUsersInfo().Users);
        }

        // Reading leaves a usable aci.lop in place and moves the damaged text aside under the next
        // free name. In ordinal order '.' comes before '=', which is why the second damaged file
        // is listed ahead of the first.
        Assert.Equal(["aci.lop", "aci.lop.damaged.2=y", "aci.lop.damaged=x"], Directory.GetFileSystemEntries(stage.DataFolder, "aci.lop*")
            .Select(entry => File.Exists(entry) && entry != path ? $"{Path.GetFileName(entry)}={File.ReadAllText(entry)}" : Path.GetFileName(entry))
            .Order(StringComparer.Ordinal));

        File.Delete(path);
        // A folder at the file's path makes reading fail on each platform, though with different
        // exceptions; IOException and UnauthorizedAccessException share SystemException as a base.
        Directory.CreateDirectory(path);
        Assert.ThrowsAny<SystemException>(accounts.GetLocalUsersInfo);
        Assert.ThrowsAny<SystemException>(() => accounts.SaveUserInfoToFile(new User { UserId = "a" }));
        Assert.True(Directory.Exists(path));
        Assert.Equal(2, Directory.GetFiles(stage.DataFolder, "aci.lop.damaged*").Length);
    }

    [Fact]
    public void Saves_asked_for_at_once_are_made_in_turn_and_keep_every_user()
    {
        using var stage = TestStage.Start();
        var synchronizer = new Synchronizer();
        var ids = Enumerable.Range(1, 20).Select(number => $"user{number}").ToList();
        // The twenty saves start without waiting for one another. If they overlapped, one could
        // write back a list that lacks another's user; the stored order also shows that they ran
        // in the order asked for.
        stage.Await(Task.WhenAll(ids.Select(id => synchronizer.SaveUserInfoToFile(new User { UserId = id }))));

        var stored = new AccountFile($"{Application.DataFolder}/Data/aci.lop").GetLocalUsersInfo();
        Assert.Equal(ids, stored.Users.ConvertAll(user => user.UserId));
        Assert.Equal(ids[^1], stored.LastSignedInUserId);
    }

    [Fact]
    public void Where_file_times_cannot_be_set_the_cache_keeps_them_across_runs()
    {
        using var stage = TestStage.Start();
        // Makes the store act as on a device where file times cannot be set, so the downloaded
        // time of 1000 has to come from its cache.
        Preferences.SetInt("FileSetDateHasProblem", 1);
        Open().SaveDownloadedData([new("/a", [1], 1000, default)], new User { UserId = Id }, checkForConflict: true);
        // After the restart a new store has only what was written to disk, so the cached time must
        // have been saved.
        stage.Restart();
        var store = Open();
        Assert.Equal(DateTime.UnixEpoch.AddSeconds(1000), store.GetLocalDataModificationTime());

        // A minute ahead, to differ clearly from the time of the first write. A file changed since
        // it was cached must report its real time, not the cached one.
        var rewritten = DateTime.UtcNow.AddMinutes(1);
        Write("a", "2", rewritten);
        Assert.Equal(rewritten, store.GetLocalDataModificationTime());
    }

    private static UserDataStateHolder Open()
    {
        var store = new UserDataStateHolder($"{Application.DataFolder}/Data", $"{Application.DataFolder}/Data/Resources");
        store.HandOverTo(Id);
        return store;
    }

    private static string PathOf(string file) => $"{Application.DataFolder}/Data/Resources/{file}";

    private static string Read(string file) => File.ReadAllText(PathOf(file));

    private static void Write(string file, string text, DateTime? time = null)
    {
        AtomicFile.WriteAllText(PathOf(file), text);
        // Set after writing, because the write itself stamps the file with the current time.
        File.SetLastWriteTimeUtc(PathOf(file), time ?? DateTime.UtcNow);
    }
}
