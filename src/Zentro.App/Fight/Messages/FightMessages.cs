using Zentro.Base.RobotLink.Catalogues;
using Zentro.Platform.Lan;

namespace Zentro.App.Fight.Messages;

/// <summary>One line of the hit history, sent by the player who was hit.</summary>
internal sealed record ZentroWarHitLogMessage : IMessage<ZentroWarHitLogMessage>
{
    public int OpressorColor { get; init; }
    public int VictimColor { get; init; }
    public ZentroSkillType Skill { get; init; }

    /// <summary>True for a change of hit points, false for an effect.</summary>
    public bool IsAlive { get; init; }

    /// <summary>The hit points lost or regained, in digits. Empty for an effect.</summary>
    public string HpLoss { get; init; } = "";

    public string OpressorIp { get; init; } = "";

    public static ZentroWarHitLogMessage Deserialize(WireReader reader) => new()
    {
        OpressorColor = reader.ReadColorId(),
        VictimColor = reader.ReadColorId(),
        Skill = reader.ReadEnum<ZentroSkillType>(),
        IsAlive = reader.ReadBool(),
        HpLoss = reader.ReadDigits(),
        OpressorIp = reader.ReadText(),
    };

    public void Serialize(WireWriter writer) =>
        writer.Write(OpressorColor).Write(VictimColor).Write((int)Skill).Write(IsAlive).Write(HpLoss).Write(OpressorIp);
}

internal sealed record ZentroWarHealthMessage : IMessage<ZentroWarHealthMessage>
{
    /// <summary>The sender's player id.</summary>
    public string Username { get; init; } = "";

    /// <summary>The amount lost or gained.</summary>
    public float Health { get; init; }

    public int ConnectionId { get; init; }
    public bool IsReduce { get; init; }

    public static ZentroWarHealthMessage Deserialize(WireReader reader) => new()
    {
        Username = reader.ReadText(),
        Health = reader.ReadAmount(),
        ConnectionId = reader.ReadInteger(),
        IsReduce = reader.ReadBool(),
    };

    public void Serialize(WireWriter writer) => writer.Write(Username).Write(Health).Write(ConnectionId).Write(IsReduce);
}

/// <summary>An effect that starts or ends, a reflected skill, or a test skill.</summary>
internal sealed record ZentroWarSkillMessage : IMessage<ZentroWarSkillMessage>
{
    /// <summary>The sender's player id; in a reflected skill, the name of the attacker's robot.</summary>
    public string Username { get; init; } = "";

    public ZentroSkillType Skill { get; init; }
    public bool Active { get; init; }
    public int Position { get; init; }
    public int SenderConnectionId { get; init; }
    public int ReceiverConnectionId { get; init; }

    public static ZentroWarSkillMessage Deserialize(WireReader reader) => new()
    {
        Username = reader.ReadText(),
        Skill = reader.ReadEnum<ZentroSkillType>(),
        Active = reader.ReadBool(),
        Position = reader.ReadInteger(),
        SenderConnectionId = reader.ReadInteger(),
        ReceiverConnectionId = reader.ReadInteger(),
    };

    public void Serialize(WireWriter writer) =>
        writer.Write(Username).Write((int)Skill).Write(Active).Write(Position).Write(SenderConnectionId).Write(ReceiverConnectionId);
}

/// <summary>Tells the attacker on that connection that a shield stopped the skill.</summary>
internal sealed record ZentroWarMissMessage(ZentroSkillType Skill, int ConnectionId) : IMessage<ZentroWarMissMessage>
{
    public static ZentroWarMissMessage Deserialize(WireReader reader) => new(reader.ReadEnum<ZentroSkillType>(), reader.ReadInteger());

    public void Serialize(WireWriter writer) => writer.Write((int)Skill).Write(ConnectionId);
}
