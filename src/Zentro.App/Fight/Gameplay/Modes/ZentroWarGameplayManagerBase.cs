/*
 * Holds the course of a fight that the game modes have in common. OnCreated connects infrared
 * receiver, robot link, room and engine, fills the main player's panel and then has the mode
 * create one opponent per remaining entry. A pressed skill button either goes straight into the
 * engine or out by infrared, while received skills enter the engine through Receive or the sensor.
 * The mode decides when the fight is over and calls ModalWinGame or ModalLoseGame, which both end
 * in EndGame.
 */
using Zentro.App.Analytics;
using Zentro.App.Core.Navigation;
using Zentro.App.Fight.Dialogs;
using Zentro.App.Fight.Gameplay.Controls;
using Zentro.App.Fight.Gameplay.Players;
using Zentro.App.Fight.Gameplay.Skills;
using Zentro.App.Fight.Messages;
using Zentro.App.Fight.Network;
using Zentro.App.Fight.Session;
using Zentro.App.Play.Driving;
using Zentro.App.Play.Profiles;
using Zentro.App.RobotLink;
using Zentro.Base.RobotLink;
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Fight.Gameplay.Modes;

/// <summary>Joins the robot, the room and the skill buttons to the skill engine. A game mode adds its panels and its end rule.</summary>
internal abstract partial class ZentroWarGameplayManagerBase(FightScreen screen) : Component
{
    private const int MaxPlayerHp = 100;

    private IRSensor? iRSensor;
    private BluetoothManager? robotLink;
    /// <summary>
    /// Set by the first result and not cleared again, so one instance counts a single win or loss.
    /// </summary>
    private bool gameEnded;

    public abstract PlayerManager MainPlayer { get; }

    protected ZentroGameplayCommunication Communication => screen.Communication;

    protected FightPanelManager FightPanelManager => screen.Controls;

    protected ZentroWarNetworkManagerBase NetworkManagerBase => Communication.Session;

    private SkillReceivedManager Engine => screen.Engine;

    protected override void OnCreated()
    {
        iRSensor = new IRSensor();
        iRSensor.SpellReceived += Engine.SpellReceived;
        robotLink = BluetoothFactory.Instance.Manager;
        robotLink.ConnectionStateChangedEvent += ManagerOnConnectionStateChangedEvent;
        ZentroSceneManager.Instance.ReturnToConnectScene += Communication.SendPlayerLeftOnButtonMessage;
        FollowRoom();
        FollowEngine();
        Engine.Initialize(isTeamGame: NetDiscovery.GameMode == ZentroWarGameMode.Team);
        FightPanelManager.SkillPanel.LoadSkills(DbUserStats.GetUserSkillSet(), OnSkillButton);

        // The main player comes before the opponents: the loop below compares against these ids,
        // and a mode's SetUpMainPlayer may settle things, such as the own side, that
        // CreateOpponent relies on.
        Fill(MainPlayer, NetworkManagerBase.PlayerName, NetworkManagerBase.ZentroColorId);
        (MainPlayer.ConnectionId, MainPlayer.IpAddress) = (NetManager.ConnectionId, NetworkManagerBase.PlayerId);
        MainPlayer.PlaySound += Communication.PlaySound;
        SetUpMainPlayer();
        foreach (var entry in NetworkManagerBase.PlayersConnected)
        {
            // An entry is skipped as the player's own when both id and address match; one that
            // shares just the id still gets a panel.
            if (entry.ConnectionId != MainPlayer.ConnectionId || entry.IpAddress != MainPlayer.IpAddress)
                CreateOpponent(entry);
        }
    }

    // The session and the engine go with the same scene; only what outlives it is unsubscribed from.
    protected override void OnDestroyed()
    {
        iRSensor?.Dispose();
        robotLink?.ConnectionStateChangedEvent -= ManagerOnConnectionStateChangedEvent;
        ZentroSceneManager.Existing?.ReturnToConnectScene -= Communication.SendPlayerLeftOnButtonMessage;
    }

    protected abstract void SetUpMainPlayer();

    protected abstract void CreateOpponent(ZentroWarPlayerDataMessage entry);

    /// <summary>
    /// Runs each time the link reports Connected and gives the robot its player colour again. An id
    /// without a colour in the list skips that step, but infrared is still marked available.
    /// </summary>
    protected virtual void ChangeColorOnRobotReconnected()
    {
        if (ZentroWarColorList.GetColor(NetworkManagerBase.ZentroColorId) is { } color)
            Communication.ChangeColor(color).ForgetTimeout();
        IrAvailabilityWrapper.SetIrAvailability(true);
    }

    protected void Fill(PlayerManager panel, string name, int colorId)
    {
        // Setting MaxHp also sets the current points, so the panel starts at 100 of 100.
        panel.MaxHp = MaxPlayerHp;
        panel.SetPlayerName(name);
        var color = Communication.GetZentroScreenColorRGB(colorId);
        panel.SetZentroColor(color);
        panel.SetHpBarColor(color);
        // Being active is also what marks a panel as taken when a group mode looks for a free one.
        panel.Owner.Active = true;
    }

    /// <summary>
    /// Takes the player out of action but leaves the screen running, since a group fight may go on.
    /// The send stop is set before the robot is told to halt, so that steering does not set it
    /// moving again, and CanReceiveHit is switched off before the open hit cards are hidden.
    /// </summary>
    protected void BlockPlayerActions()
    {
        FightPanelManager.EnableMasks(isEnabled: true, isPlayerAlive: false);
        AnalogRobotMovement.StopSending = true;
        BluetoothFactory.Instance.Sender.StopAsync(CancellationToken.None).ForgetTimeout();
        Engine.CanReceiveHit = false;
        foreach (var card in Engine.HitInfoManager.HitInfoItems)
            card.ForceHide();
        screen.DeadZentroObject.Active = true;
        screen.DeadZentroObject.ScaleTo(1, 0.15f).Eased(Ease.Flash);
        Communication.SetDeadZentroColor();
    }

    protected void ModalWinGame() => EndGame(DbUserStats.AddWonGame, ModalHubSkirmo.Instance.WonBattle);

    protected void ModalLoseGame() => EndGame(DbUserStats.AddLostGame, ModalHubSkirmo.Instance.LostBattle);

    // The first result stands: a storm can still knock the winner out.
    private void EndGame(Action count, Action<Action> showDialog)
    {
        if (gameEnded)
            return;

        gameEnded = true;
        count();
        showDialog(() =>
        {
            DbHelper.SaveDb();
            Communication.SetDeadZentroColor();
            Communication.SendPlayerLeftOnButtonMessage();
        });
        NetDiscovery.MatchStarted = false;
    }

    private void OnSkillButton(ZentroWarSkillButton button)
    {
        var type = button.Skill!.GetSkillType();
        // A self skill, or any skill in DontHaveZentroMode, goes directly to the engine with the
        // player as both sender and receiver. Otherwise it is fired by infrared and noted with the
        // session.
        if (SkillReceivedBase.IsSelfSkill(type) || BluetoothFactory.Instance.DontHaveZentroMode)
            Receive(type, NetManager.ConnectionId, NetManager.ConnectionId, NetworkManagerBase.ZentroName);
        else
        {
            iRSensor!.UseSkill(type, NetManager.ConnectionId);
            NetworkManagerBase.NoteFired(type);
        }

        AnalyticsManager.Instance.SkirmoManager.ReportSkill(type.ToString());
        // The cooldown starts on either path, whether or not an infrared shot hits anybody.
        button.StartCooldown();
    }

    /// <summary>
    /// The one place that builds a received skill from its type, shared by the buttons and the
    /// room's messages.
    /// </summary>
    private void Receive(ZentroSkillType type, int sender, int receiver, string name) => Engine.SpellReceived(new ZentroWarSkillReceived
    {
        Skill = SkillList.ReturnSkill(type),
        SenderConnectionId = sender,
        ReceiverConnectionId = receiver,
        SenderName = name,
    });

    private void ManagerOnConnectionStateChangedEvent(ConnectionStates state)
    {
        if (state == ConnectionStates.Connected)
            ChangeColorOnRobotReconnected();
    }
}
