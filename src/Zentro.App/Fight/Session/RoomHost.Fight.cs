/*
 * Registers the host's handlers for messages sent during a fight and decides who receives each
 * one. Every registration pairs a check of the message against its sender's roster entry with the
 * action to take. Hits, health and effects go to the whole room, while misses, reflections and
 * test skills go to one player. Effects also feed the mirror watch, which Reflect consults later.
 */
using Zentro.App.Fight.Messages;
using Zentro.Base.RobotLink.Catalogues;
using Zentro.Platform.Lan;
using static Zentro.App.Fight.Messages.MessageId;

namespace Zentro.App.Fight.Session;

// The victim of a reflected or a test skill applies it without asking, so those two are the ones that the host must judge itself.
internal sealed partial class RoomHost
{
    private void AcceptFightMessages()
    {
        // The victim is whoever sent the hit, so its colour is taken from the roster and not from
        // the message.
        Accept<ZentroWarHitLogMessage>(
            HitLogMessage,
            (_, _) => true,
            (sender, hit) => RelayHit(sender, hit with { VictimColor = sender.ZentroColorId }));
        Accept<ZentroWarHealthMessage>(
            HealthMessage,
            (sender, health) => health.Username == sender.IpAddress && health.ConnectionId == sender.ConnectionId,
            (_, health) => SendToEveryone(HealthMessage, health));
        // An effect is reported by the player who bears it, so the receiver's id must be the
        // sender's own. The test skill below is reported by the one who fires it, and there the
        // sender's id is compared.
        Accept<ZentroWarSkillMessage>(
            SkillMessage,
            (sender, effect) => effect.Username == sender.IpAddress && effect.ReceiverConnectionId == sender.ConnectionId,
            (sender, effect) =>
            {
                // Noted on the host as well as relayed, because a later reflection counts only
                // while this player's mirror may be up.
                if (effect.Skill == ZentroSkillType.ReflectMirror)
                    mirrors.Announce(sender.ConnectionId, effect.Active);
                SendToEveryone(SkillMessage, effect);
            });
        Accept<ZentroWarMissMessage>(
            MissInfoMessage,
            (_, _) => true,
            (_, miss) => Forward(miss.ConnectionId, MissInfoMessage, miss));
        Accept<ZentroWarSkillMessage>(ReflectedSkillMessage, (_, _) => true, Reflect);
        Accept<ZentroWarSkillMessage>(
            TestSkillMessage,
            (sender, skill) => skill.Username == sender.IpAddress && skill.SenderConnectionId == sender.ConnectionId,
            (sender, skill) =>
            {
                if (Application.IsDevelopment)
                    Forward(skill.ReceiverConnectionId, TestSkillMessage, skill);
                else
                    Drop(TestSkillMessage, sender.ConnectionId, "no control of the application sends it");
            });
    }

    // A hit by someone who has never been in the room would be ignored by every robot, and so is no hit at all.
    private void RelayHit(ZentroWarPlayerDataMessage sender, ZentroWarHitLogMessage hit)
    {
        // A hit that names no attacker at all is still relayed. With only one of the two fields
        // filled in, it has to pass the lookup.
        var isNobodyNamed = hit is { OpressorIp: "", OpressorColor: 0 };
        // Address and colour must match as a pair: a known address with another player's colour is
        // dropped.
        if (isNobodyNamed || everyPlayer.Contains((hit.OpressorIp, hit.OpressorColor)))
            SendToEveryone(HitLogMessage, hit);
        else
            Drop(HitLogMessage, sender.ConnectionId, "it names an attacker who has never been a player here");
    }

    /// <summary>
    /// The sender is the player with the mirror, and the receiver is the attacker who gets the
    /// skill back. The host writes in the sender's connection itself, so the attacker sees who
    /// really reflected.
    /// </summary>
    private void Reflect(ZentroWarPlayerDataMessage sender, ZentroWarSkillMessage skill)
    {
        var attacker = roster.ByConnection(skill.ReceiverConnectionId);
        // Outside team rooms everyone but the sender is an opponent; in a team room the team must
        // differ too.
        var isOpponent = attacker is not null && attacker != sender && (!IsTeamRoom || attacker.TeamStatus != sender.TeamStatus);
        // The order matters: MayReflect can record a new mirror as it answers, so a message with a
        // wrong target must be turned down before it is asked.
        if (!isOpponent)
            Drop(ReflectedSkillMessage, sender.ConnectionId, "it is meant for no opponent");
        else if (!mirrors.MayReflect(sender.ConnectionId))
            Drop(ReflectedSkillMessage, sender.ConnectionId, "no mirror of its sender is up");
        else
            server.Send(attacker!.ConnectionId, ReflectedSkillMessage, skill with { SenderConnectionId = sender.ConnectionId });
    }

    private void Forward(int connection, ushort id, IMessage message)
    {
        // The target may have left in the meantime; the message is then let go without a log
        // entry.
        if (roster.ByConnection(connection) is not null)
            server.Send(connection, id, message);
    }
}
