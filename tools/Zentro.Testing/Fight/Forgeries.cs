using Zentro.App.Fight;
using Zentro.App.Fight.Messages;
using Zentro.Base.RobotLink.Catalogues;
using Zentro.Platform.Lan;
using static Zentro.App.Fight.Messages.MessageId;

namespace Zentro.Testing.Fight;

/// <summary>What a hostile guest might send.</summary>
internal static class Forgeries
{
    /// <summary>An attacker who has never been in any room.</summary>
    public const string Stranger = "192.0.2.1";

    /// <summary>Every message that would speak for another player, or for the host, or hurt one at will.</summary>
    public static List<(ushort Id, IMessage Message)> Of(string address, int connection)
    {
        var entry = new ZentroWarPlayerDataMessage
        {
            Name = "Impostor",
            IpAddress = address,
            ConnectionId = connection,
            IsReady = true,
            IsHost = true,
            TeamStatus = ZentroWarTeamStatus.Right,
        };
        var skill = new ZentroWarSkillMessage { Username = address, SenderConnectionId = connection, ReceiverConnectionId = connection };
        return
        [
            (PlayerConnectedMessage, entry),
            (PlayerReadyMessage, entry),
            (StartCountMessage, new IntegerMessage(3)),
            (PlayerLeftMessage, new ZentroWarPlayerLeftMessage { AddressIp = address, LeftOnButton = true, ColorId = 3 }),
            (PlayerLeftMessage, new ZentroWarPlayerLeftMessage { ConnectionId = connection }),
            (PlayerChangeSideMessage, new TextMessage(address)),
            (TeamPlayerConnected, entry),
            (TeamPlayerJoinSideRequest, entry),
            (TeamPlayerJoinedSide, entry),
            (HealthMessage, new ZentroWarHealthMessage { Username = address, ConnectionId = connection, Health = 100, IsReduce = true }),
            (SkillMessage, skill),
            (ReflectedSkillMessage, skill with { Skill = ZentroSkillType.ElectrostaticTornado }),
            (TestSkillMessage, skill),
            (HitLogMessage, new ZentroWarHitLogMessage { OpressorIp = Stranger, Skill = ZentroSkillType.LaserGun, IsAlive = true, HpLoss = "99" }),
            (RoomNotFoundMessage, new EmptyMessage()),
        ];
    }

    /// <summary>Random bytes, most of them behind a sound header so that they reach the readers of the messages.</summary>
    public static List<byte[]> Noise(Random random, int count) => [.. Enumerable.Range(0, count).Select(_ =>
    {
        var bytes = new byte[random.Next(1, 60)];
        random.NextBytes(bytes);
        var id = random.Next(2) == 0 ? random.Next(100, 110) : random.Next(201, 206);
        return random.Next(4) == 0 ? bytes : [(byte)bytes.Length, 0, (byte)id, 0, .. bytes];
    })];
}
