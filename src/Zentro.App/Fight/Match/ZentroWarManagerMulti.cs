using Zentro.App.Analytics;
using Zentro.App.Fight.Dialogs;
using Zentro.App.Fight.Network;
using Zentro.App.Fight.Session;
using Zentro.App.Fight.WaitRooms;
using Zentro.App.Play.Profiles;
using Zentro.App.RobotLink;
using Zentro.Base.Core.Modals;
using Zentro.Base.RobotLink;

namespace Zentro.App.Fight.Match;

/// <summary>Leads the fight scene from the wait room through the countdown to the fight.</summary>
internal sealed class ZentroWarManagerMulti : Component, ICloseNetworkConnection
{
    private const int FirstCount = 3;

    private bool isCountingDown;

    public required ZentroWarNetworkManagerBase Session { get; init; }

    public required ZentroWarWaitBase WaitRoom { get; init; }

    public required SceneObject LoadoutEditor { get; init; }

    public required StopWatchAnimation Stopwatch { get; init; }

    public required SceneObject FightPanel { get; init; }

    /// <summary>Takes over from the wait room's own when the countdown begins.</summary>
    public required SceneObject FightLeaveButton { get; init; }

    public void OnLeaveButton() => ModalHubSkirmo.Instance.QuitBattle(Leave, Session.IsServer);

    public bool CloseNetwork()
    {
        OnLeaveButton();
        return true;
    }

    public void OnEditSkillButton() => (WaitRoom.Owner.Active, LoadoutEditor.Active) = (false, true);

    public void OnInternalExitButton() => (WaitRoom.Owner.Active, LoadoutEditor.Active) = (true, false);

    /// <summary>A robot that was switched off and on has lost its colour. Once the fight has begun, that gives it back itself.</summary>
    public void OnRobotReconnected()
    {
        if (!FightPanel.Active)
            WaitRoom.ShowOwnColor();
    }

    protected override void OnCreated()
    {
        WaitRoom.StartCounterChanged += OnStartCounterChanged;
        NetManager.Instance.PlayerForcedQuit += Session.SendPlayerForcedLeftMessage;
        OnInternalExitButton();
    }

    protected override void OnDestroyed()
    {
        NetDiscovery.MatchStarted = false;
        NetManager.Existing?.PlayerForcedQuit -= Session.SendPlayerForcedLeftMessage;
        if (!isCountingDown || Application.IsQuitting)
            return;

        // The room can close at any moment: with the robot at full speed, or with a result that is not yet saved.
        BluetoothFactory.Instance.Sender.StopAsync(CancellationToken.None).ForgetTimeout();
        DbHelper.SaveDb();
    }

    private void Leave()
    {
        Session.SendPlayerLeftOnButtonMessage(Session.PlayerId);
        DbHelper.SaveDb();
    }

    private void OnStartCounterChanged(int value)
    {
        WaitRoom.Owner.Active = LoadoutEditor.Active = false;
        FightLeaveButton.Active = true;
        if (value < FirstCount || isCountingDown)
            return;

        isCountingDown = true;
        Stopwatch.PlayStopwatchAnimation(StartFight);
    }

    private void StartFight()
    {
        FightPanel.Active = true;
        NetDiscovery.MatchStarted = true;
        AnalyticsManager.Instance.SkirmoManager.ReportStartMatch(
            NetDiscovery.GameMode.ToString(), NetDiscovery.ServerId, Session.PlayersConnected.Count, Session.IsServer);
    }
}
