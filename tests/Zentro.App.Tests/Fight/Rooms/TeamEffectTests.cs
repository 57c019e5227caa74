/*
 * Plays team fights with uneven sides and compares the effect on each fighter's panel with the
 * side that fighter is on. Hosted and Visited build the same line-up from either end of the
 * connection: both fill the list of other fighters with a way to raise their effects, and return a
 * function that reads what the scripted peers received. The test first raises Mia's own effects,
 * then those of the others one by one, and looks at the panels through Shown after each Sync.
 */
using Zentro.App.Fight;
using Zentro.App.Fight.Gameplay.Players;
using Zentro.App.Fight.Messages;
using Zentro.Base.RobotLink.Catalogues;
using Zentro.Testing.Fight;
using static Zentro.App.Fight.Messages.MessageId;
using static Zentro.App.Fight.ZentroWarTeamStatus;
using static Zentro.Base.RobotLink.Catalogues.ZentroSkillType;

namespace Zentro.App.Tests.Fight.Rooms;

/// <summary>Whose effects a team fighter sees: every opponent's, and none of a team-mate's, however uneven the sides.</summary>
public sealed class TeamEffectTests
{
    /// <summary>
    /// Used both as the skills to raise and as the only ones Shown can recognise, by the end of the
    /// sprite's name; another effect would read as null.
    /// </summary>
    private static readonly ZentroSkillType[] Raised = [ReflectMirror, ExtraSpeed];

    /// <param name="sides">The sides in the order of joining; the application, Mia, is the first when it hosts, else the second.</param>
    [Theory]
    [InlineData(true, "LRR")]
    [InlineData(true, "LLRR")]
    [InlineData(true, "RLL")]
    [InlineData(false, "LRR")]
    [InlineData(false, "LRRL")]
    [InlineData(false, "LLR")]
    public void Every_opponents_effect_shows_and_no_team_mates(bool isHost, string sides)
    {
        using var app = TestApp.Start();
        var room = TestRoom.InLobby(app, withRobot: true, [.. Raised.Select(skill => (int)skill)]);
        // With "LRR" Mia is on the left as host, but on the right as visitor, because the scripted
        // host then holds the first letter.
        var own = Side(sides[isHost ? 0 : 1]);
        List<(string Name, ZentroWarTeamStatus Side, Action<ZentroSkillType, bool> Raise)> others = [];
        var everyone = isHost ? Hosted(room, app, sides, own, others) : Visited(room, app, sides, own, others);
        room.StartFight();

        foreach (var skill in Raised)
        {
            app.Tap($"Skills/{skill}");
            room.Sync();
            // The second effect must replace the first on her panel, which shows one at a time.
            Assert.Equal(skill, Shown(app)["Mia"]);
        }

        // Mates are among the receivers too, so effects are sent regardless of side and it is the
        // receiving screen that leaves a mate's out. Filtering on Active drops the messages that
        // end an effect.
        Assert.All(everyone(), received => Assert.Equal(
            Raised,
            received.Where(effect => effect is { Active: true } && effect.Username == room.Session.PlayerId).Select(effect => effect.Skill)));
        foreach (var (name, side, raise) in others)
        {
            foreach (var skill in Raised)
            {
                // Counted anew for each effect, because a mate's effect may add such a warning
                // while an opponent's may not.
                var warnings = Warnings(app);
                raise(skill, true);
                room.Sync();
                // Visiting with "LRRL", Mia is on the right: Theo and Jun must show the effect,
                // Eve must not.
                Assert.Equal(side == own ? null : skill, Shown(app)[name]);
                raise(skill, false);
                room.Sync();
                Assert.Null(Shown(app)[name]);
                if (side != own)
                    Assert.Equal(warnings, Warnings(app));
            }
        }
    }

    private static int Warnings(TestApp app) => app.Logged.Count(entry => entry.Message.Contains("SetOpponentEffect opponent is null"));

    private static ZentroWarTeamStatus Side(char side) => side == 'L' ? Left : Right;

    /// <summary>The application hosts, and scripted guests join in turn.</summary>
    private static Func<IEnumerable<List<ZentroWarSkillMessage>>> Hosted(
        TestRoom room, TestApp app, string sides, ZentroWarTeamStatus own,
        List<(string, ZentroWarTeamStatus, Action<ZentroSkillType, bool>)> others)
    {
        room.Host(ZentroWarGameMode.Team);
        app.Tap(own == Left ? "LeftTeam" : "RightTeam");
        string[] names = ["Theo", "Eve", "Jun"];
        // ToList makes the guests join now, once and in order. Left lazy, each later enumeration
        // would join them again.
        var guests = sides[1..].Select((side, index) => room.Join(names[index], Side(side))).ToList();
        foreach (var guest in guests)
            others.Add((guest.Entry.Name, guest.Entry.TeamStatus, (skill, isActive) => guest.ShowEffect(skill, isActive)));
        // Returned as a function so that the messages are read after the fight, not while the room
        // is being filled.
        return () => guests.Select(guest => guest.Received<ZentroWarSkillMessage>(SkillMessage));
    }

    /// <summary>The application visits a scripted host, who tells it of the other guests.</summary>
    private static Func<IEnumerable<List<ZentroWarSkillMessage>>> Visited(
        TestRoom room, TestApp app, string sides, ZentroWarTeamStatus own,
        List<(string, ZentroWarTeamStatus, Action<ZentroSkillType, bool>)> others)
    {
        // The first letter is not passed on: Theo's side comes from his own entry, so a row for a
        // visit has to begin with that side.
        var host = room.Visit(ZentroWarGameMode.Team);
        app.Tap(own == Left ? "LeftTeam" : "RightTeam");
        room.Sync();
        others.Add((host.Entry.Name, host.Entry.TeamStatus, (skill, isActive) => host.ShowEffect(skill, isActive)));
        string[] names = ["Eve", "Jun"];
        // Skips Theo and Mia. With "LRRL", Eve gets connection 2 and colour 5 on the right, Jun
        // connection 3 and colour 6 on the left.
        foreach (var (index, side) in sides[2..].Index())
        {
            var guest = ScriptedPeer.Player(names[index], 9 + index) with
            {
                ConnectionId = 2 + index,
                ZentroColorId = 5 + index,
                TeamStatus = Side(side),
                IsReady = true,
            };
            host.Send(TeamPlayerConnected, guest);
            // These guests have no connection of their own, so Theo sends their effects for them.
            // Username carries the guest's address, not the name.
            others.Add((guest.Name, guest.TeamStatus, (skill, isActive) => host.Send(SkillMessage, new ZentroWarSkillMessage
            {
                Username = guest.IpAddress,
                Skill = skill,
                Active = isActive,
                ReceiverConnectionId = guest.ConnectionId,
            })));
        }

        room.Sync();
        // A visitor talks only to the host, so Theo is the single receiver to check.
        return () => [host.Received<ZentroWarSkillMessage>(SkillMessage)];
    }

    /// <summary>The effect that each fighter's panel shows, by name.</summary>
    private static Dictionary<string, ZentroSkillType?> Shown(TestApp app) => Scenes.FindAll<PlayerManager>()
        .Where(panel => panel.Owner.Active)
        .ToDictionary(
            panel => panel.PlayerName.Text,
            panel => panel.Effects.SingleEffectCircle.Owner.Active
                ? Raised.Cast<ZentroSkillType?>().FirstOrDefault(skill => panel.Effects.SingleEffectImage.Sprite?.Name.EndsWith($"{skill}") == true)
                : null);
}
