/*
 * Checks how a language is chosen, confirmed, stored and applied, by working the settings of a
 * TestApp. Tests that need the full list call BeginWithEveryLanguage, which builds an assets
 * folder inside the app's data folder, points Assets.Root at it and loads the first scene. The
 * test that restarts the app calls it a second time, and it then finds the folder in place and
 * skips the building.
 */
using System.Text.Json.Nodes;
using Zentro.App.Core.Translation;
using Zentro.App.Core.UserPanel;
using Zentro.App.Fight;
using Zentro.App.SettingsTab.Languages;
using Zentro.Base.Core.Translation;
using Zentro.Testing.Fight;

namespace Zentro.App.Tests.SettingsTab;

public sealed class LanguagePageTests
{
    [Fact]
    public void A_confirmed_language_reaches_every_text_and_survives_a_restart()
    {
        using var app = TestApp.Empty();
        BeginWithEveryLanguage(app).OpenSettings("Sounds").OpenSettings("Languages");
        Assert.Equal(41, app.Object("LanguagesPage").FindAll<SettingsLanguageButton>().Count);
        Assert.False(app.CanTap("LanguagesPage/English"));
        var before = Scenes.Active;

        // Common5 declines the change, so English must still be set once the dialog has had time
        // to act.
        app.PickLanguage("Japanese").Tap("Common5");
        app.Pass(0.3);
        Assert.Equal(DeviceLanguage.English, LanguageManager.Dictionary.GetLanguage());

        app.PickLanguage("Ukrainian");
        Assert.True(app.Sees($"Change the language to {LanguageDirectoryDictionary.LanguageNativeName[DeviceLanguage.Ukrainian]}?"));
        app.Tap("Common3");
        // Confirming replaces the scene, so the old one must be gone before the connect screen is
        // opened; otherwise the test could work on objects about to vanish.
        app.Until(() => !before.IsLoaded);
        app.OpenConnectScreen();
        Assert.True(UserPanelManager.Instance.CanClick());

        app.OpenSettings("Languages");
        Assert.True(app.IsShown("Ukrainian/Check") && !app.IsShown("English/Check"));
        // The English text has "App sounds" here; the Ukrainian copy was written with "Ukrainian
        // sounds", which proves that the texts come from the chosen language's folder.
        Assert.Equal("Ukrainian sounds", app.OpenSettings("Sounds").TextOf("STG10"));

        app.Restart();
        BeginWithEveryLanguage(app).OpenSettings("Languages");
        // The list has to open scrolled to the chosen language: its mark must lie inside the
        // scroll area.
        Assert.True(app.Object("LanguagesPage/Scroll").Contains(app.Object("Ukrainian/Check").WorldPosition));
    }

    [Fact]
    public void A_confirmed_language_is_on_disk_before_the_application_quits()
    {
        using var app = TestApp.Start();
        app.OpenConnectScreen().OpenSettings("Languages").PickLanguage("German").Tap("Common3");

        // Read while the app still runs, so a preference written only on quitting would be missing
        // here.
        var saved = JsonNode.Parse(File.ReadAllText(Path.Combine(app.DataFolder, "preferences.json")));
        Assert.Equal("German", (string?)saved?["Language"]);
    }

    [Fact]
    public void A_drag_that_begins_on_a_language_scrolls_the_list_and_chooses_nothing()
    {
        using var app = TestApp.Empty();
        BeginWithEveryLanguage(app).OpenSettings("Languages");
        var entry = app.Object("LanguagesPage/Spanish");
        var y = entry.WorldPosition.Y;

        app.Drag(entry, new Vector2(0, 200));
        app.Pass(1);

        Assert.True(entry.WorldPosition.Y > y + 150 && entry.IsShown);
    }

    [Fact]
    public void A_switch_by_the_companion_leaves_a_room_standing()
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app).Host(ZentroWarGameMode.DeathMatch);
        var (theo, before) = (room.Join("Theo"), Scenes.Active);

        // The scene must stay loaded and the guest connected, unlike a switch confirmed on the
        // page, which replaces the scene.
        SettingsLanguage.CallLanguageChangedInterface();
        app.Pass(2);
        room.Sync();

        Assert.True(before.IsLoaded && theo.IsConnected);
    }

    /// <summary>Gives every language the English texts but for one, which names the language.</summary>
    private static TestApp BeginWithEveryLanguage(TestApp app)
    {
        // Both are taken before Assets.Root moves, because PathOf leads into the new folder from
        // then on.
        var (shipped, english) = (Assets.Root, Assets.Files("Language/EN"));
        Assets.Root = Path.Combine(app.DataFolder, "assets");
        if (!Directory.Exists(Assets.Root))
        {
            Directory.CreateDirectory(Assets.Root);
            foreach (var folder in new[] { "Pictures", "Sounds" })
                Directory.CreateSymbolicLink(Assets.PathOf(folder), Path.Combine(shipped, folder));
            foreach (var (language, name) in LanguageDirectoryDictionary.GetDictionary())
            {
                var folder = Directory.CreateDirectory(Assets.PathOf($"Language/{name}")).FullName;
                foreach (var file in english)
                {
                    var texts = File.ReadAllText(file).Replace("App sounds", $"{language} sounds");
                    File.WriteAllText(Path.Combine(folder, Path.GetFileName(file)), texts);
                }
            }
        }

        Scenes.Load(SceneList.First);
        app.Step(2);
        return app.OpenConnectScreen();
    }
}
