using Zentro.App.Fight.Messages;
using Zentro.Platform.Lan;
using static Zentro.App.Fight.Messages.MessageId;

namespace Zentro.App.Fight.Session;

internal sealed partial class RoomHost
{
    private void AcceptFightMessages()
    {
        Accept<ZentroWarHitLogMessage>(
            HitLogMessage,
            (_, _) => true,
            (sender, hit) => SendToEveryone(HitLogMessage, hit with { VictimColor = sender.ZentroColorId }));
        Accept<ZentroWarHealthMessage>(
            HealthMessage,
            (sender, health) => health.Username == sender.IpAddress && health.ConnectionId == sender.ConnectionId,
            (_, health) => SendToEveryone(HealthMessage, health));
        Accept<ZentroWarSkillMessage>(
            SkillMessage,
            (sender, effect) => effect.Username == sender.IpAddress && effect.ReceiverConnectionId == sender.ConnectionId,
            (_, effect) => SendToEveryone(SkillMessage, effect));
        Accept<ZentroWarMissMessage>(
            MissInfoMessage,
            (_, _) => true,
            (_, miss) => Forward(miss.ConnectionId, MissInfoMessage, miss));
        Accept<ZentroWarSkillMessage>(
            ReflectedSkillMessage,
            (_, _) => true,
            (sender, skill) => Forward(skill.ReceiverConnectionId, ReflectedSkillMessage,
                skill with { SenderConnectionId = sender.ConnectionId }));
        Accept<ZentroWarSkillMessage>(
            TestSkillMessage,
            (sender, skill) => skill.Username == sender.IpAddress && skill.SenderConnectionId == sender.ConnectionId,
            (_, skill) => Forward(skill.ReceiverConnectionId, TestSkillMessage, skill));
    }

    private void Forward(int connection, ushort id, IMessage message)
    {
        if (roster.ByConnection(connection) is not null)
            server.Send(connection, id, message);
    }
}
