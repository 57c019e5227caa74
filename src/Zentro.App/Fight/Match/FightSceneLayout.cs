/*
 * Assembles the fight scene and routes its events to one ZentroWarManagerMulti, which then
 * switches between wait room, loadout editor, countdown and fight panel. NetDiscovery.GameMode is
 * read while the scene is being built, so the room's Choose must have run before.
 */
using Zentro.App.Connection.RobotTab;
using Zentro.App.Core.Navigation;
using Zentro.App.Fight.Gameplay;
using Zentro.App.Fight.Loadout;
using Zentro.App.Fight.Network;
using Zentro.App.Fight.Session;
using Zentro.App.Fight.WaitRooms;

namespace Zentro.App.Fight.Match;

internal static class FightSceneLayout
{
    /// <summary>The scene for the game mode of the chosen room.</summary>
    public static SceneObject Build()
    {
        // The wait room, the manager and the scene must share this one session.
        var session = new ZentroWarNetworkManagerBase();
        var scene = SceneRoot.Build(SceneNames.Fight,
            WaitRoomLayout.Build(NetDiscovery.GameMode, session, out var leave).Keep(out var waitRoom),
            LoadoutEditorLayout.Build(out var leaveEditor).Keep(out var editor),
            StopWatchAnimation.Build().Keep(out var stopwatch),
            FightPanels.Build(NetDiscovery.GameMode).Keep(out var fightPanel),
            Ui.IconButton("Close").Named("Leave").At(Anchor.Top, 0, -Ui.Margin).Hidden().Keep(out var leaveFight));

        var match = new ZentroWarManagerMulti
        {
            Session = session,
            WaitRoom = waitRoom,
            LoadoutEditor = editor,
            Stopwatch = stopwatch,
            FightPanel = fightPanel,
            FightLeaveButton = leaveFight.Owner,
        };
        leaveFight.Owner.Tag = ZentroConnectionLost.CloseButtonTag;
        // Both leave buttons ask the same question. The wait room's own disappears with the wait
        // room when the countdown begins, and the manager then activates the hidden one.
        leave.Clicked += match.OnLeaveButton;
        leaveFight.Clicked += match.OnLeaveButton;
        leaveEditor.Clicked += match.OnInternalExitButton;
        waitRoom.Bar.Loadout.EditButton.Clicked += match.OnEditSkillButton;
        var infrared = new InfraredKeeper();
        infrared.Reconnected += match.OnRobotReconnected;
        return scene.With(session, infrared, match);
    }
}
