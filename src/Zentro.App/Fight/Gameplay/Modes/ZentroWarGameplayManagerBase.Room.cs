/*
 * Applies what the room reports to this screen. FollowRoom subscribes once: health, effect and
 * player events go to handlers that the game mode supplies, hit logs go to the history, and
 * reflected or test skills enter the engine through Receive, the same way as a skill the player
 * uses on himself. Hit logs change no hit points here; those arrive as separate health messages.
 */
using Zentro.App.Fight.Gameplay.Players;
using Zentro.App.Fight.Gameplay.Skills;
using Zentro.App.Fight.Messages;
using Zentro.Base.RobotLink.Catalogues;

namespace Zentro.App.Fight.Gameplay.Modes;

// What the other players' messages do to this screen.
internal abstract partial class ZentroWarGameplayManagerBase
{
    /// <summary>
    /// The reduction can knock the panel out, which raises its PlayerLost events before this
    /// returns. It stays silent because the sound belongs to the player who was hit.
    /// </summary>
    protected static void ChangeHealth(PlayerManager panel, ZentroWarHealthMessage message)
    {
        if (message.IsReduce)
            panel.ReduceHp(new HpData { HpValue = message.Health }, playSound: false);
        else
            panel.RestoreHp(message.Health);
    }

    protected abstract void NetworkManagerBase_OpponentHealthStatusChanged(ZentroWarHealthMessage message);

    protected abstract void NetworkManagerBase_OpponentEffectChanged(ZentroWarSkillMessage message);

    protected abstract void NetworkManagerBase_OnPlayerDisconnected(ZentroWarPlayerDataMessage entry);

    /// <summary>
    /// Does nothing unless a mode overrides it, so a mode without use for late arrivals can leave
    /// it out.
    /// </summary>
    protected virtual void NetworkManagerBase_OnPlayerConnected(ZentroWarPlayerDataMessage entry)
    {
    }

    private void FollowRoom()
    {
        var room = NetworkManagerBase;
        room.OpponentHealthStatusChanged += NetworkManagerBase_OpponentHealthStatusChanged;
        room.OpponentEffectChanged += NetworkManagerBase_OpponentEffectChanged;
        room.OnPlayerConnected += entry => IfOther(entry, NetworkManagerBase_OnPlayerConnected);
        room.OnPlayerDisconnected += entry => IfOther(entry, NetworkManagerBase_OnPlayerDisconnected);
        room.HitLogReceived += NetworkManagerBase_HitLogReceived;
        // A reflected or test skill keeps the sender and receiver ids from its message, so the
        // engine can tell whom it concerns.
        room.ReflectedSkillReceived += skill => Receive(skill.Skill, skill.SenderConnectionId, skill.ReceiverConnectionId, skill.Username);
        room.TestSkillReceived += skill => Receive(skill.Skill, skill.SenderConnectionId, skill.ReceiverConnectionId, name: "");
    }

    /// <summary>
    /// Drops the player's own entry, recognised by address, so that the mode's handlers deal with
    /// other players' panels alone.
    /// </summary>
    private void IfOther(ZentroWarPlayerDataMessage entry, Action<ZentroWarPlayerDataMessage> handle)
    {
        if (entry.IpAddress != NetworkManagerBase.PlayerId)
            handle(entry);
    }

    private void NetworkManagerBase_HitLogReceived(ZentroWarHitLogMessage hit)
    {
        var victim = Communication.GetZentroScreenColorRGB(hit.VictimColor);
        var attacker = Communication.GetZentroScreenColorRGB(hit.OpressorColor);
        // The order of the tests matters: an attack is logged with its loss before anything else
        // is considered, and regeneration is picked out by type so that its points are shown
        // before the general self-skill line could take it.
        var picture = SkillReceivedBase.GetEffectSprite(hit.Skill);

        // A skill aimed at oneself goes by the victim's colour: a guest's roster has no entry to name itself as the attacker.
        if (SkillReceivedBase.IsAttack(hit.Skill))
            screen.History.SetHpReduceText(hit.HpLoss, attacker, picture, victim);
        else if (hit.Skill == ZentroSkillType.InductionRegeneration)
            screen.History.SetHpRestoreText(hit.HpLoss, victim, picture);
        else if (SkillReceivedBase.IsSelfSkill(hit.Skill))
            screen.History.SetSelfSkill(victim, picture);
        else
            screen.History.SetSkill(attacker, picture, victim);
    }
}
