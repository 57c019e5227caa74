/*
 * Drives the fight lobby as a player does, by tapping buttons in a started TestApp, and checks
 * what is then shown, logged or saved. Each test starts its own app and enters through
 * TestRoom.InLobby, which also decides whether a robot is linked. Rooms of others are announced by
 * scripted peers. Taps alternate with Pass and Until, which let time run so that announcements,
 * timeouts and page changes can take effect before the next check.
 */
using Zentro.App.Core.Navigation;
using Zentro.App.Fight.Dialogs;
using Zentro.App.Fight.Lobby;
using Zentro.App.Fight.Network;
using Zentro.App.Play.Profiles;
using Zentro.Platform.Lan;
using Zentro.Testing.Fight;
using static Zentro.App.Fight.ZentroWarGameMode;

namespace Zentro.App.Tests.Fight.Rooms;

public sealed class LobbyTests
{
    [Fact]
    public void Rooms_are_listed_under_their_mode_for_as_long_as_they_are_announced()
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app);
        var (duel, crowd) = (room.Announce(OneVsOne, "Theo"), room.Announce(DeathMatch, "Aisha"));
        // Both texts claim mode 2, Team. The first has its full number of fields but 99 as the
        // fifth avatar number, the second ends after the name, so neither may become a room and
        // Team goes on searching.
        room.Announce(Team, "Undrawable").RoomText = "2;Undrawable;8;1;0;3;2;99;0;2;4;ID;";
        room.Announce(Team, "Unreadable").RoomText = "2;Unreadable;";

        app.Tap("Join");
        app.Pass(8);
        Assert.Equal(2, Scenes.FindAll<ZentroWarRoom>().Count);
        Assert.True(app.IsShown($"OneVsOneRooms/Room {duel.Address}") && app.IsShown($"DeathMatchRooms/Room {crowd.Address}"));
        Assert.True(app.IsShown("TeamRooms/Searching") && !app.IsShown("OneVsOneRooms/Searching"));
        Assert.True(app.HasLogged("unreadable announcement"));

        // A null text ends Theo's announcements, while Aisha's go on. After 5.1 s only his entry
        // may have expired.
        duel.RoomText = null;
        app.Pass(5.1);
        Assert.True(app.IsShown("OneVsOneRooms/Searching") && app.Sees("Aisha"));

        app.Tap("Back");
        Assert.True(NetDiscovery.Instance.StopConfirmed);
        app.Tap("Join");
        // Aisha is still announcing, so her absence right after the second Join shows that the
        // list starts empty instead of keeping old entries.
        Assert.False(app.Sees("Aisha"));
    }

    [Fact]
    public void A_room_that_never_answers_or_cannot_be_opened_brings_the_lobby_back()
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app);
        var gone = room.Announce(OneVsOne, "Theo");
        app.Tap("Join");
        app.Until(() => app.Sees("Theo"));
        // Closed only once it is listed, so the entry can still be tapped although nobody will
        // answer.
        app.Await(gone.CloseAsync());

        app.Tap($"Room {gone.Address}");
        Assert.True(app.IsShown("Busy"));
        app.Until(() => app.IsShown("Main/Create"), seconds: 20.5);

        // Occupies the LAN settings that Create needs, which makes opening a room fail. It must
        // stay open until the message has been seen.
        var squatter = new LanServer(LanOptions.FromSettings()!);
        app.Tap("Create");
        app.Tap("Common2");
        app.Until(() => app.CanTap("Main/Create") && app.Sees("no network"), seconds: 2);
        app.Await(squatter.CloseAsync());
    }

    [Fact]
    public void Without_a_robot_joining_is_refused_and_driving_leads_there_and_back()
    {
        using var app = TestApp.Start();
        TestRoom.InLobby(app, withRobot: false);

        app.Tap("Join");
        app.Tap("Common8");
        app.Tap("Create");
        app.Tap("Back");
        Assert.True(NetDiscovery.Instance.StopConfirmed && app.IsShown("Main"));

        app.Tap("Drive");
        app.ArriveAt(SceneNames.Analog);
        ZentroSceneManager.Instance.ReturnToLastScene(false);
        // Back must still lead to the profiles: the detour to the driving screen may not become
        // the lobby's way out.
        app.ArriveAt(SceneNames.FightLobby).Tap("Back");
        app.ArriveAt(SceneNames.ProfileList);
    }

    [Fact]
    public void The_editor_fills_the_first_free_slot_forgets_what_is_not_saved_and_never_holds_a_skill_twice()
    {
        using var app = TestApp.Start();
        TestRoom.InLobby(app, withRobot: false, 0, 1, 2, 3, 4, 5);

        // The saved skills go back into other slots than they were in, and are then left unsaved.
        Tap("Edit", "PlasmaImpulse", "Slot1", "LaserGun", "PlasmaImpulse", "Back");
        Tap("Edit", "ZWO54Tab", "ReflectMirror", "Common9");
        Assert.Equal([0, 1, 2, 3, 4, 5], Saved());

        // LaserGun (1) and the skill in Slot0 are taken out, then ReflectMirror (11) fills slot 0,
        // the first free one. Slot 1 stays empty and is left out of the saved list, hence 11, 2,
        // 3, 4, 5.
        Tap("Edit", "ZWO52Tab", "LaserGun", "Slot0", "ZWO54Tab", "ReflectMirror", "Help");
        Assert.False(app.IsShown("Common9") || app.IsShown("Back") || app.CanTap("ExtraSpeed"));
        Tap("Left", "Common9");
        Assert.Equal([11, 2, 3, 4, 5], Saved());

        // The restart makes the set come from storage rather than from memory.
        app.Restart();
        app.OpenConnectScreen().GoOnWithoutRobot().Tap("UserName");
        Assert.Equal([11, 2, 3, 4, 5], Saved());

        void Tap(params string[] names) => Array.ForEach(names, app.Tap);

        static List<int> Saved() => PlayerDatabase.Instance.CurrentProfile!.BaseData.SkillSet;
    }

    [Fact]
    public void The_guide_pages_both_ways_and_closes_at_its_end()
    {
        using var app = TestApp.Start();
        TestRoom.InLobby(app, withRobot: false);
        app.Tap("Help");

        (string, string)[] steps = [("Common2", "Aim"), ("Common2", "Be the last"), ("Common1", "Aim"), ("Common2", "Be the last")];
        foreach (var (button, title) in steps)
        {
            app.Tap(button);
            app.Pass(0.3);
            Assert.True(app.Sees(title) && !app.Sees("Meet in a room"));
        }

        app.Tap("Common8");
        app.Until(() => Scenes.Find<ModalHowToPlaySkirmo>() is null);
    }
}
