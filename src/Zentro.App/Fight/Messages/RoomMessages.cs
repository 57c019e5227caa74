using Zentro.Platform.Lan;

namespace Zentro.App.Fight.Messages;

/// <summary>Tells the host that a player leaves by choice, named by address, or has dropped out, named by connection.</summary>
internal sealed record ZentroWarPlayerLeftMessage : IMessage<ZentroWarPlayerLeftMessage>
{
    public string AddressIp { get; init; } = "";
    public bool LeftOnButton { get; init; }
    public int ConnectionId { get; init; }
    public int ColorId { get; init; }

    public static ZentroWarPlayerLeftMessage Deserialize(WireReader reader) => new()
    {
        AddressIp = reader.ReadText(),
        LeftOnButton = reader.ReadBool(),
        ConnectionId = reader.ReadInteger(),
        ColorId = reader.ReadColorId(),
    };

    public void Serialize(WireWriter writer) => writer.Write(AddressIp).Write(LeftOnButton).Write(ConnectionId).Write(ColorId);
}

/// <summary>The host's answer to a player who wants to change sides: both sides in display order, or none when it refuses.</summary>
internal sealed record ZentroWarTeamOrderMessage : IMessage<ZentroWarTeamOrderMessage>
{
    public bool ChangedSide { get; init; }
    public string PlayerIp { get; init; } = "";
    public IReadOnlyList<string> LeftTeam { get; init; } = [];
    public IReadOnlyList<string> RightTeam { get; init; } = [];

    public static ZentroWarTeamOrderMessage Deserialize(WireReader reader) => new()
    {
        ChangedSide = reader.ReadBool(),
        PlayerIp = reader.ReadText(),
        LeftTeam = reader.ReadTexts(),
        RightTeam = reader.ReadTexts(),
    };

    public void Serialize(WireWriter writer) => writer.Write(ChangedSide).Write(PlayerIp).Write(LeftTeam).Write(RightTeam);
}
