/*
 * Pictures what surrounds a fight: the lobby with its help and loadout, the room browser, the
 * waiting rooms of each mode and the results. Each walk enters the lobby in a new application and
 * then hosts or visits a room through TestRoom, whose other players are made up. Most pictures go
 * through the local Take, which gives the screen time to settle first. The fights themselves are
 * not played here.
 */
using Zentro.App.Fight;
using Zentro.App.Fight.Dialogs;
using Zentro.Testing.Fight;
using static Zentro.App.Fight.ZentroWarGameMode;
using static Zentro.App.Fight.ZentroWarTeamStatus;

namespace Zentro.Shots;

internal static class RoomShots
{
    [Shots]
    private static void Lobby(Camera camera)
    {
        using var app = camera.Start();
        var room = TestRoom.InLobby(app, withRobot: true, 0, 1, 5, 4, 10);
        camera.Take("lobby");

        app.Tap("Help");
        // The pages are counted from 0 but the pictures from 1. The first two pages are left by
        // Common2, the last by Common8, which closes the help.
        foreach (var (page, next) in ((string[])["Common2", "Common2", "Common8"]).Index())
        {
            Take(camera, app, $"how-to-play-{page + 1}");
            app.Tap(next);
        }

        app.Tap("Loadout/Edit");
        // Left goes back from the help to the skills, so that the next tab can be tapped.
        foreach (var (name, tab) in ((string, string)[])[("attacks", "ZWO52Tab"), ("debuffs", "ZWO53Tab"), ("buffs", "ZWO54Tab")])
        {
            app.Tap(tab);
            Take(camera, app, $"loadout-{name}");
            app.Tap("Help");
            Take(camera, app, $"loadout-{name}-help");
            app.Tap("Left");
        }

        app.Tap("Back");
        app.Tap("Create");
        Take(camera, app, "room-creator");

        // The rooms are announced while the creator is still open. Going back and waiting three
        // seconds gives the browser time to list them.
        foreach (var (mode, name) in ((ZentroWarGameMode, string)[])[(OneVsOne, "Theo"), (OneVsOne, "Aisha"), (Team, "Maximilian")])
            room.Announce(mode, name);
        app.Tap("Back");
        app.Pass(3);
        camera.Take("room-browser");
    }

    [Shots]
    private static void Duel(Camera camera)
    {
        using var app = camera.Start();
        var room = TestRoom.InLobby(app).Host(OneVsOne);
        Take(camera, app, "wait-one-vs-one-alone");
        room.Join("Theo");
        app.Pass(5);
        Take(camera, app, "wait-one-vs-one");
        app.Tap("Leave");
        Take(camera, app, "leave-fight");
        // This has to close the question without leaving, because Start is tapped next in the same
        // room.
        app.Tap("ZWO33");
        app.Tap("Start");
        app.Pass(1.7);
        camera.Take("countdown");
    }

    [Shots]
    private static void Guest(Camera camera)
    {
        using var app = camera.Start();
        TestRoom.InLobby(app).Visit(DeathMatch);
        Take(camera, app, "wait-guest");
    }

    [Shots]
    private static void Crowd(Camera camera)
    {
        using var app = camera.Start();
        var room = TestRoom.InLobby(app).Host(DeathMatch);
        // Every second player is not ready: Theo, Maximilian and Omar are, Aisha and Yuki are not,
        // so both marks are in the picture.
        foreach (var (index, name) in ((string[])["Theo", "Aisha", "Maximilian", "Yuki", "Omar"]).Index())
            room.Join(name, isReady: index % 2 == 0);
        Take(camera, app, "wait-death-match");
    }

    [Shots]
    private static void Teams(Camera camera)
    {
        using var app = camera.Start();
        var room = TestRoom.InLobby(app).Host(Team);
        room.Join("Theo", Left);
        room.Join("Aisha", Right);
        room.Join("Omar", Right, isReady: false);
        // Pictured before the player has picked a side. Tapping LeftTeam then puts the player
        // beside Theo for the second picture.
        Take(camera, app, "wait-team-choice");
        app.Tap("LeftTeam");
        Take(camera, app, "wait-team");
    }

    [Shots]
    private static void Results(Camera camera)
    {
        using var app = camera.Start();
        TestRoom.InLobby(app, withRobot: false);
        // The dialogs are called up directly, so no fight has to be won or lost. The first is
        // closed by ZWO34 before the second opens.
        ModalHubSkirmo.Instance.WonBattle(null);
        Take(camera, app, "fight-won");
        app.Tap("ZWO34");
        ModalHubSkirmo.Instance.LostBattle(null);
        Take(camera, app, "fight-lost");
    }

    /// <summary>
    /// Lets 1.5 seconds pass so that dialogs and pages have finished moving. It does not check
    /// which page is shown, so the caller has to have brought up the right one.
    /// </summary>
    private static void Take(Camera camera, TestApp app, string name)
    {
        app.Pass(1.5);
        camera.Take(name);
    }
}
