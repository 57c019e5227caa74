/*
 * Follows player profiles through creation, list, editing and deletion, using the screens as a
 * player would. Most tests start the app, go on without a robot and compare the screen with
 * `Stored`, which shows what the data manager holds. `app.Restart()` separates what was written to
 * disk from what was only in memory. The later tests damage the key file or the profile folder
 * first and check that players are reported and kept, not silently lost.
 */
using Zentro.App.Core.Navigation;
using Zentro.App.Core.Translation;
using Zentro.App.Play.Avatars;
using Zentro.App.Play.ProfileCreation;
using Zentro.App.Play.Profiles;

namespace Zentro.App.Tests.Play;

public sealed class ProfileScreenTests
{
    /// <summary>
    /// Asks the manager anew at every use, so it can be compared before and after a step.
    /// </summary>
    private static List<PlayerBaseData> Stored => [.. PlayerDataManager.Instance.GetProfiles().Select(profile => profile.BaseData)];

    [Fact]
    public void A_new_player_is_created_then_found_edited_and_deleted_after_a_restart()
    {
        using var app = TestApp.Start().OpenConnectScreen().GoOnWithoutRobot();
        // Blanks do not count as a name: `Done` stays on the screen, and the warning is still
        // visible after 2.4 seconds.
        app.Fill("NameField", "  ");
        app.Tap("Done");
        app.Pass(2.4);
        Assert.Equal(SceneNames.ProfileCreation, app.SceneName);
        Assert.True(app.Object("NameWarning").Alpha > 0.5f);
        Assert.False(app.CanTap("HairColor1"));

        app.Fill("NameField", "Mia");
        Assert.Equal(0, app.Object("NameWarning").Alpha);
        foreach (var choice in "Girl Hair3 Cloth4 HairColor1 FaceColor2 EyesColor3 ClothColor6 LightBackground Done".Split(' '))
            app.Tap(choice);
        app.ArriveAt(SceneNames.FightLobby);

        // From here on the values come from disk, including the skill set 0 to 5, which the player
        // never chose.
        app.Restart();
        app.OpenConnectScreen().GoOnWithoutRobot();
        Assert.Equal("Mia", app.TextOf("ProfileCard/UserName"));
        Assert.Equal([0, 1, 2, 3, 4, 5], Stored.Single().SkillSet);
        Assert.True(Stored[0].Avatar is
        {
            Gender: AvatarGender.Female, Background: AvatarBackground.Light,
            Hair: 3, Cloth: 4, HairColor: 1, FaceColor: 2, EyesColor: 3, ClothColor: 6,
        });
        Assert.False(app.IsShown("Carousel/Right"));

        app.Tap("Edit");
        app.ArriveAt(SceneNames.ProfileCreation).Fill("NameField", "Mia B");
        app.Tap("Done");
        Assert.Equal("Mia B", app.ArriveAt(SceneNames.ProfileList).TextOf("ProfileCard/UserName"));

        app.Tap("Trash");
        // The first question is declined, so the player is still there; the second is answered
        // with `PL8`, which deletes.
        app.Tap("Common4");
        Assert.Single(Stored);
        app.Tap("ProfileCard/Trash");
        app.Tap("PL8");
        Assert.True(app.IsShown("NoProfiles"));
        // A second restart shows that the deletion has reached the disk too.
        app.Restart();
        Assert.Equal(0, PlayerDataManager.Instance.GetProfilesCount());
    }

    [Fact]
    public void A_key_file_with_a_salt_that_is_not_hexadecimal_is_drawn_anew_and_a_new_player_is_made()
    {
        using var app = TestApp.Start();
        // The file is valid JSON, but the salt ends in ZZ, which is not hexadecimal. Only a
        // restart makes the app read it.
        File.WriteAllText(Path.Combine(app.DataFolder, "cipher.json"), """{"PassPhrase":"p","Salt":"72E217F0348D7FZZ"}""");
        app.Restart();

        app.OpenConnectScreen().GoOnWithoutRobot().Fill("NameField", "Mia");
        app.Tap("Done");
        app.ArriveAt(SceneNames.FightLobby);
        // Mia was saved with the newly drawn key. That she opens after this restart proves that
        // the key was stored as well.
        app.Restart();

        Assert.Equal("Mia", Stored.Single().UserName);
        // The unusable file is set aside under another name and not overwritten.
        Assert.True(File.Exists(Path.Combine(app.DataFolder, "cipher.json.damaged")));
    }

    [Fact]
    public void The_warning_for_a_missing_name_leaves_a_hint_read_from_the_right_readable()
    {
        using var app = TestApp.Start(options => options.Device.Locale = "he-IL").OpenConnectScreen().GoOnWithoutRobot();
        app.Tap("Done");
        app.Pass(0.8);

        var (hint, warning) = (app.Object("NameField/PL21").WorldBounds, app.Object("NameWarning/Warning").WorldBounds);
        // Checked first, because the positions mean nothing if the warning is not visible.
        Assert.True(app.Object("NameWarning").Alpha > 0.5f);
        // Hebrew text starts at the right end of the field, next to the warning, so the right edge
        // of the hint must not pass the warning's left edge.
        Assert.True(hint.Max.X <= warning.Min.X, $"The hint reaches {hint.Max.X}, the warning starts at {warning.Min.X}.");
    }

    [Fact]
    public void Going_back_keeps_avatar_changes_but_neither_a_new_name_nor_a_nameless_player()
    {
        using var app = TestApp.Start().OpenConnectScreen().ChooseProfile("Mia").GoOnWithoutRobot();
        app.Tap("Edit");
        app.ArriveAt(SceneNames.ProfileCreation).Fill("NameField", "Other");
        app.Tap("Hair5");
        // Going back keeps the hair but drops the name typed without `Done`.
        app.Tap("LeftPanel/Back");
        app.ArriveAt(SceneNames.ProfileList).Tap("PL2");
        // Leaving the creator without a name must not add a player, which `Stored.Single()`
        // confirms below.
        app.ArriveAt(SceneNames.ProfileCreation).Tap("LeftPanel/Back");
        app.ArriveAt(SceneNames.ProfileList);

        Assert.Equal(("Mia", 5), (Stored.Single().UserName, Stored[0].Avatar.Hair));
    }

    [Fact]
    public void Three_players_page_by_swipe_and_button_and_a_tap_chooses_one()
    {
        using var app = TestApp.Start().OpenConnectScreen().ChooseProfile("A").ChooseProfile("B").ChooseProfile("C").GoOnWithoutRobot();
        // The expected order is taken from the manager, so the test does not assume that it is A,
        // B, C.
        var names = Stored.ConvertAll(record => record.UserName);

        // There is nothing before the first card, so this drag springs back. Of the next ones, 200
        // in a whole second is too short and too slow, 200 in 0.15 seconds turns the page by
        // speed, and 420 by distance even when slow.
        Assert.Equal(names[0], After(() => app.Drag(Vector2.Zero, new Vector2(300, 0))));
        Assert.Equal(names[0], After(() => app.Drag(Vector2.Zero, new Vector2(-200, 0), seconds: 1)));
        Assert.Equal(names[1], After(() => app.Drag(Vector2.Zero, new Vector2(-200, 0), seconds: 0.15)));
        Assert.Equal(names[2], After(() => app.Drag(Vector2.Zero, new Vector2(-420, 0), seconds: 2)));
        // The last card has no successor, so the same long drag changes nothing.
        Assert.Equal(names[2], After(() => app.Drag(Vector2.Zero, new Vector2(-420, 0))));
        Assert.Equal(names[1], After(() => app.Tap("Carousel/Left")));
        app.Tap("Trash");
        // Deleting the middle player shows the one before, and the next page is then the former
        // third.
        Assert.Equal(names[0], After(() => app.Tap("PL8")));
        Assert.Equal(names[2], After(() => app.Tap("Carousel/Right")));

        app.Tap("ProfileCard");
        app.ArriveAt(SceneNames.FightLobby);
        Assert.Equal(names[2], PlayerDatabase.Instance.CurrentProfile?.BaseData.UserName);

        // Waits until the carousel has come to rest and checks that the card is centred, so the
        // name is not read halfway between two pages.
        string After(Action gesture)
        {
            gesture();
            app.Pass(1.2);
            Assert.Equal(0, app.Object("ProfileCard").WorldBounds.Center.X, tolerance: 0.5);
            return app.TextOf("ProfileCard/UserName");
        }
    }

    [Fact]
    public void The_creator_opens_on_an_avatar_whose_numbers_it_does_not_know()
    {
        using var app = TestApp.Empty().ChooseProfile();
        // Gender 7, hair 99 and cloth colour -1 are outside what the creator knows, and it does
        // not keep the white background either. Cloth 2 is valid and must survive.
        var avatar =
            new PlayerAvatar { Gender = (AvatarGender)7, Background = AvatarBackground.White, Hair = 99, ClothColor = -1, Cloth = 2 };
        PlayerDatabase.Instance.CurrentProfile!.BaseData.Avatar = avatar;

        app.Show(ProfileCreationScreen.Build());

        // The same object is checked that was handed in, so the values are corrected in the
        // profile itself and not just on the screen.
        Assert.True(avatar is { Gender: AvatarGender.Male, Background: AvatarBackground.Dark, Hair: 0, ClothColor: 0, Cloth: 2 });
    }

    /// <summary>
    /// Hair 0 means no hair picture for a man but a picture and a bow for a woman. An unknown
    /// number such as 99 shows neither hair nor head item.
    /// </summary>
    [Theory]
    [InlineData(false, 0, null, null)]
    [InlineData(false, 1, "MaleAvatar/hair1", null)]
    [InlineData(true, 0, "FemaleAvatar/hair0", "FemaleAvatar/bow")]
    [InlineData(true, 2, "FemaleAvatar/hair2", null)]
    [InlineData(true, 3, "FemaleAvatar/hair3", "FemaleAvatar/headband")]
    [InlineData(true, 99, null, null)]
    public void A_hair_style_brings_its_picture_and_head_item(bool isFemale, int hair, string? hairPicture, string? headItem)
    {
        using var app = TestApp.Empty();
        var portrait = app.Show(Portrait.Round(100)).Picture;

        Assert.True(portrait.SetAvatar(
            new PlayerAvatar { Gender = isFemale ? AvatarGender.Female : AvatarGender.Male, Hair = hair, ClothColor = 5 }));

        Assert.Equal((hairPicture, headItem), (portrait.Layers.Hair.Sprite?.Name, portrait.Layers.HeadItem.Sprite?.Name));
        // The tint is expected in every row, even where the head item has no picture.
        Assert.Equal(Color.Rgb(0x42c6dd), portrait.Layers.HeadItem.Color);
        // An unknown hair style is accepted above, but a cloth colour of 10 makes `SetAvatar`
        // return false.
        Assert.False(portrait.SetAvatar(new PlayerAvatar { ClothColor = 10 }));
    }

    [Fact]
    public void Without_a_place_for_profiles_the_creator_opens_and_says_that_it_cannot_save()
    {
        using var app = TestApp.Start().OpenConnectScreen();
        var folder = PlayerDataManager.Instance.GetPathToProfiles();
        // Works only on an empty folder, which holds here because no player has been made. The
        // plain file that takes its place keeps a folder of that name from being created.
        Directory.Delete(folder);
        File.WriteAllText(folder, "in the way");

        app.GoOnWithoutRobot().Fill("NameField", "Mia");
        app.Tap("Done");
        app.Pass(1);

        Assert.Equal(SceneNames.ProfileCreation, app.SceneName);
        Assert.True(app.Sees(Texts.Get("PL24")));
    }

    [Fact]
    public void A_player_who_cannot_be_deleted_stays_in_the_list()
    {
        using var app = TestApp.Start().OpenConnectScreen().ChooseProfile("Mia").GoOnWithoutRobot();
        var folder = PlayerDataManager.Instance.GetPathToProfiles();
        // The folder holds Mia, so it is moved and not deleted. With a file in its place, the
        // deletion must fail and she has to stay on the card.
        Directory.Move(folder, folder + "Aside");
        File.WriteAllText(folder, "in the way");

        app.Tap("Trash");
        app.Tap("PL8");
        app.Pass(1);

        Assert.True(app.Sees(Texts.Get("Common51")));
        Assert.Equal("Mia", app.TextOf("ProfileCard/UserName"));
    }

    /// <summary>
    /// The first two cases harm Theo alone, so Mia is still listed. The other two harm the key that
    /// all records need, so nobody is.
    /// </summary>
    [Theory]
    [InlineData("every copy damaged", "Mia")]
    [InlineData("the newest copy cannot be opened", "Mia")]
    [InlineData("cipher.json damaged", null)]
    [InlineData("another computer's cipher", null)]
    public void Players_who_cannot_be_opened_are_told_of_on_the_list_and_their_files_stay(string damage, string? listed)
    {
        using var app = TestApp.Start().OpenConnectScreen().ChooseProfile("Mia").ChooseProfile("Theo");
        var profiles = PlayerDataManager.Instance.GetPathToProfiles();
        // Theo was chosen last and is therefore the current player. His id names his folder, so it
        // has to be read before the profile is cleared below.
        var theo = Path.Combine(profiles, PlayerDatabase.Instance.CurrentProfile!.BaseData.UniqueID);
        var cipher = Path.Combine(app.DataFolder, "cipher.json");
        switch (damage)
        {
            case "every copy damaged":
                Array.ForEach(Directory.GetFiles(theo), file => File.WriteAllText(file, "not a record"));
                break;
            case "the newest copy cannot be opened":
                var newest = Path.Combine(theo, $"{Path.GetFileName(theo)}.ZZZZZZZZZ.txt");

                // A link to itself is there but cannot be opened, even by the administrator.
                File.CreateSymbolicLink(newest, Path.GetFileName(newest));
                // The readable copy is dated back a day, so the link is the newest by time as
                // well. `Single` throws if Theo has more than one other copy.
                File.SetLastWriteTimeUtc(Directory.GetFiles(theo, "*.txt").Single(file => file != newest), DateTime.UtcNow.AddDays(-1));
                break;
            case "cipher.json damaged":
                File.WriteAllText(cipher, "{\"PassPhrase\":");
                break;
            default:
                // This file reads without error but holds another key, so the fault only shows
                // when a record is opened.
                File.WriteAllText(cipher, """{"PassPhrase":"AnotherComputerDrewThisPassPhrase","Salt":"0f1e2d3c4b5a6978"}""");
                break;
        }

        PlayerDatabase.Instance.CurrentProfile = null;
        // Taken after the damage and before the restart, so any file that the app changes, adds or
        // removes while opening the list shows up below.
        var kept = Snapshot();
        app.Restart();
        app.OpenConnectScreen().GoOnWithoutRobot().ArriveAt(SceneNames.ProfileList);

        Assert.True(app.Sees(Texts.Get("PL9")));
        Assert.Equal(listed, app.IsShown("ProfileCard") ? app.TextOf("ProfileCard/UserName") : null);
        Assert.Equal(listed is null, app.IsShown("NoProfiles"));
        Assert.Equal(kept, Snapshot());

        // Sorted, because the order of `GetFiles` is not guaranteed. Each entry joins the relative
        // path and the content, so a renamed file is noticed too.
        List<string> Snapshot() => [.. Directory.GetFiles(profiles, "*", SearchOption.AllDirectories).Order()
            .Select(file => $"{Path.GetRelativePath(profiles, file)}={Contents(file)}")];

        // A link is described by its target, since reading the bytes of one that points to itself
        // would throw.
        static string Contents(string file) => new FileInfo(file).LinkTarget ?? Convert.ToBase64String(File.ReadAllBytes(file));
    }

    [Fact]
    public void A_chosen_player_whose_newest_copy_can_no_longer_be_opened_is_saved_anew_beside_it()
    {
        using var app = TestApp.Start().OpenConnectScreen().ChooseProfile("Mia");
        var id = PlayerDatabase.Instance.CurrentProfile!.BaseData.UniqueID;
        var folder = Path.Combine(PlayerDataManager.Instance.GetPathToProfiles(), id);
        var newest = Path.Combine(folder, $"{id}.ZZZZZZZZZ.txt");
        File.CreateSymbolicLink(newest, Path.GetFileName(newest));

        PlayerDataManager.Instance.SaveChanges();

        // Mia's first copy, the link and the copy just saved. The link must still be a link, so
        // the save did not write over it.
        Assert.Equal(3, Directory.GetFiles(folder, "*.txt").Length);
        Assert.NotNull(new FileInfo(newest).LinkTarget);
        Assert.True(app.HasLogged("[PlayerDataManager | SaveChanges]"));
    }

    [Fact]
    public void The_list_says_nothing_of_unopened_players_when_every_player_opens()
    {
        using var app = TestApp.Start().OpenConnectScreen().ChooseProfile("Mia").GoOnWithoutRobot().ArriveAt(SceneNames.ProfileList);

        // The counterpart to the damaged cases: a notice that was always shown would pass those
        // but fail here.
        Assert.False(app.IsShown("UnopenedPlayers"));
    }
}
