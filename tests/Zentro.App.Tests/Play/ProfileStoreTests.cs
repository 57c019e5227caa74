/*
 * Checks the profile store against real files: every test starts a TestApp, saves or plants
 * records, then reads back what the store lists. A profile is a folder of enciphered text copies
 * under the profiles path. Store, Chosen and Copies look up the singletons and the disk again at
 * each use, so an app must be running, and a profile chosen, before Chosen or Copies is read.
 * Plant puts records on disk that the store did not write itself, such as damaged ones or ones
 * that name another player.
 */
using Zentro.App.Play.Profiles;
using Zentro.Base.Core.Ciphers;
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Tests.Play;

public sealed class ProfileStoreTests
{
    private static PlayerDataManager Store => PlayerDataManager.Instance;

    private static PlayerBaseData Chosen => PlayerDatabase.Instance.CurrentProfile!.BaseData;

    /// <summary>
    /// Sorted newest first, so index 0 is the latest save as long as write times are left alone.
    /// </summary>
    private static FileInfo[] Copies =>
        [.. new DirectoryInfo(Path.Combine(Store.GetPathToProfiles(), Chosen.UniqueID))
            .GetFiles().OrderByDescending(file => file.LastWriteTimeUtc)];

    [Fact]
    public void A_record_is_stored_enciphered_under_its_numbered_keys()
    {
        using var app = TestApp.Empty();
        Store.SetCurrentProfileData(new PlayerBaseData { UserName = "Mia", UniqueID = "ABCDEFGH1", SkillSet = [3, 1], LostGames = 2 });
        Store.Save();

        // Single also proves that one save makes one file.
        Assert.Matches(@"^ABCDEFGH1\.[A-Z0-9]{9}\.txt$", Copies.Single().Name);
        // The comparison is exact, so renumbering a key or changing a default fails here; planted
        // records elsewhere in these tests are read by the same numbers.
        Assert.Equal(
            """{"1":"Mia","2":null,"3":"ABCDEFGH1","4":1,"5":28,"6":1,"7":"""
                + """{"1":0,"2":1,"3":0,"4":0,"5":0,"6":0,"7":0,"8":0,"9":0},"8":[3,1],"9":0,"10":2}""",
            AES.DecryptText(File.ReadAllText(Copies[0].FullName)));
    }

    [Fact]
    public void Four_saves_leave_three_copies_and_damage_falls_back_without_deleting()
    {
        using var app = TestApp.Empty().ChooseProfile();
        for (var game = 0; game < 3; game++)
        {
            DbUserStats.AddWonGame();
            Store.Save();
        }

        // Held in a local because damaging a file renews its write time, which would reorder a
        // fresh Copies. The three copies hold 3, 2 and 1 wins.
        var copies = Copies;
        Assert.Equal(3, copies.Length);
        Assert.Equal(3, Store.GetProfiles().Single().BaseData.WonGames);

        // Each kind of damage takes a different path: text that cannot be deciphered, a valid
        // cipher of a JSON null, and an empty file. Each time the next older copy answers, until
        // none is left.
        File.WriteAllText(copies[0].FullName, "not a record");
        Assert.Equal(2, Store.GetProfiles().Single().BaseData.WonGames);
        File.WriteAllText(copies[1].FullName, AES.EncryptText("null"));
        Assert.Equal(1, Store.GetProfiles().Single().BaseData.WonGames);
        File.WriteAllText(copies[2].FullName, "");
        Assert.Empty(Store.GetProfiles());
        Assert.Equal(3, Copies.Length);
    }

    [Fact]
    public void A_save_after_the_clock_was_set_back_is_kept_and_loads()
    {
        using var app = TestApp.Empty().ChooseProfile();
        Store.Save();
        Store.Save();
        // Dating the old copies a day ahead makes the coming save look like the oldest file.
        // Choosing purely by write time would discard it or load the old name.
        Array.ForEach(Copies, file => file.LastWriteTimeUtc = DateTime.UtcNow.AddDays(1));

        Chosen.UserName = "Renamed";
        Store.Save();

        Assert.Equal(3, Copies.Length);
        Assert.Equal("Renamed", Store.GetProfiles().Single().BaseData.UserName);
    }

    /// <summary>
    /// The quotes belong to the data, since each value is pasted into the JSON as it stands. Joined
    /// to the profiles path, ".." or an empty text would point at the parent or at the whole
    /// profiles folder, and deleting would then take Bystander along.
    /// </summary>
    [Theory]
    [InlineData("\"..\"")]
    [InlineData("\".\"")]
    [InlineData("\"\"")]
    [InlineData("null")]
    [InlineData("\"../Profiles\"")]
    [InlineData("\"/nowhere\"")]
    public void An_identifier_that_is_no_plain_name_gives_way_to_the_folder_name(string id)
    {
        using var app = TestApp.Empty().ChooseProfile("Bystander");
        Plant("CLOUD0001", "record.txt", AES.EncryptText($$"""{"1":"Eve","3":{{id}}}"""));

        PlayerDatabase.Instance.CurrentProfile = Store.GetProfiles().Single(profile => profile.BaseData.UserName == "Eve");
        Assert.Equal("CLOUD0001", Chosen.UniqueID);
        Store.Delete();
        Assert.Equal("Bystander", Store.GetProfiles().Single().BaseData.UserName);
    }

    [Fact]
    public void A_missing_avatar_and_unknown_skills_are_made_good()
    {
        using var app = TestApp.Empty();
        // Asked before this test chooses a profile, the skill set is empty and nothing is thrown.
        Assert.Empty(DbUserStats.GetUserSkillSet());
        // Of the four skill numbers 99 and -1 match no skill and are dropped, while 1 and 11 stay
        // in their stored order.
        Plant("A", "A.txt", AES.EncryptText("""{"1":"Mia","3":"A","7":null,"8":[1,99,-1,11]}"""));

        PlayerDatabase.Instance.CurrentProfile = Store.GetProfiles().Single();

        Assert.Equal(AvatarBackground.Dark, Chosen.Avatar.Background);
        Assert.Equal(
            [ZentroSkillType.LaserGun, ZentroSkillType.ReflectMirror],
            DbUserStats.GetUserSkillSet().Select(skill => skill.GetSkillType()));
    }

    [Fact]
    public void Listing_clears_away_nameless_profiles_and_folders_without_a_record_and_finds_photos()
    {
        using var app = TestApp.Empty().ChooseProfile("").ChooseProfile("Mia");
        Plant("PHOTOONLY", "face.qqx", "");
        File.WriteAllBytes(Path.Combine(Copies[0].DirectoryName!, "face.qqx"), Screen.Capture());
        // Counting only counts: the nameless profile, Mia and PHOTOONLY make 3. Listing does the
        // clearing, so this must be read before GetProfiles.
        Assert.Equal(3, Store.GetProfilesCount());

        var avatar = Store.GetProfiles().Single().BaseData.Avatar;

        Assert.Equal(1, Store.GetProfilesCount());
        Assert.Equal((true, AvatarBackground.White), (avatar.IsPhoto, avatar.Background));
    }

    [Fact]
    public void Deleting_a_record_that_names_another_players_folder_spares_that_player()
    {
        using var app = TestApp.Empty().ChooseProfile("Bystander");
        // The folder is COPY but the record carries Bystander's identifier, so a delete that went
        // by the identifier would remove the wrong player.
        Plant("COPY", "record.txt", AES.EncryptText($$"""{"1":"Eve","3":"{{Chosen.UniqueID}}"}"""));

        PlayerDatabase.Instance.CurrentProfile = Store.GetProfiles().Single(profile => profile.BaseData.UserName == "Eve");
        Store.Delete();

        Assert.Equal("Bystander", Store.GetProfiles().Single().BaseData.UserName);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_record_that_names_another_player_is_saved_only_into_its_own_folder(bool copiedByHand)
    {
        using var app = TestApp.Empty().ChooseProfile("Bystander");
        Store.Save();
        Store.Save();
        var (id, bystander) = (Chosen.UniqueID, Copies[0].DirectoryName!);
        var copy = Directory.CreateDirectory(Path.Combine(Store.GetPathToProfiles(), "COPY12345")).FullName;
        // A copy made by hand keeps file names that begin with the other player's identifier; the
        // planted one has a name of its own and starts at 4 wins.
        if (copiedByHand)
            Array.ForEach(Directory.GetFiles(bystander), file => File.Copy(file, Path.Combine(copy, Path.GetFileName(file))));
        else
            Plant("COPY12345", "COPY12345.txt", AES.EncryptText($$"""{"1":"Bystander","3":"{{id}}","9":4}"""));
        var kept = Snapshot(bystander);

        // Picked by folder, because both records carry the same user name.
        PlayerDatabase.Instance.CurrentProfile = Store.GetProfiles().Single(profile => profile.FolderName == "COPY12345");
        for (var save = 0; save < 3; save++)
        {
            DbUserStats.AddWonGame();
            Store.Save();
        }

        Assert.Equal(kept, Snapshot(bystander));
        // Three saves are enough to push the hand-copied files out, so only names with the
        // folder's own prefix remain.
        Assert.All(Directory.GetFiles(copy), file => Assert.StartsWith("COPY12345.", Path.GetFileName(file)));
        // Three wins are added to 0 or to 4, giving 3 or 7. Both sides are sorted, so the listing
        // order does not matter.
        Assert.Equal(
            new[] { (id, 0), ("COPY12345", copiedByHand ? 3 : 7) }.Order(),
            Store.GetProfiles().Select(profile => (profile.BaseData.UniqueID, profile.BaseData.WonGames)).Order());
        Assert.True(app.HasLogged($"The record in the folder COPY12345 names \"{id}\""));

        static List<string> Snapshot(string folder) =>
            [.. Directory.GetFiles(folder).Order().Select(file => $"{file}={Convert.ToBase64String(File.ReadAllBytes(file))}")];
    }

    /// <summary>
    /// The text is written as given, so callers encipher records themselves; the folder need not
    /// exist beforehand.
    /// </summary>
    private static void Plant(string folder, string file, string text) =>
        AtomicFile.WriteAllText(Path.Combine(Store.GetPathToProfiles(), folder, file), text);
}
