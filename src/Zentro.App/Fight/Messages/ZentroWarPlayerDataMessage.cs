/*
 * Carries one player's identity, looks, team and readiness between host and guests, and serves the
 * host as its roster entry too. Serialize and Deserialize are mirror images without field names on
 * the wire, so a field added, dropped or moved in one must change in the other at the same place.
 * As a record it compares by value: two entries are equal only when all their properties match.
 */
using Zentro.Platform.Lan;

namespace Zentro.App.Fight.Messages;

/// <summary>One entry of a room's roster.</summary>
internal sealed record ZentroWarPlayerDataMessage : IMessage<ZentroWarPlayerDataMessage>
{
    public string Name { get; init; } = "";

    /// <summary>The player id.</summary>
    public string IpAddress { get; init; } = "";

    public string DeviceId { get; init; } = "";
    /// <summary>
    /// Settable, like IsHost and TeamStatus, so an entry can change in place. Its hash code changes
    /// with it, which makes an entry unfit as a dictionary key.
    /// </summary>
    public bool IsReady { get; set; }
    /// <summary>
    /// The host checks fight messages against this id, and sends to the player by it.
    /// </summary>
    public int ConnectionId { get; init; }
    public bool IsHost { get; set; }

    /// <summary>The short name of the player's robot, empty without one.</summary>
    public string ZentroName { get; init; } = "";

    public int Gender { get; init; }
    public int Background { get; init; }
    public int Hair { get; init; }
    public int Cloth { get; init; }
    public int HairColor { get; init; }
    public int FaceColor { get; init; }
    public int EyesColor { get; init; }
    public int ClothColor { get; init; }
    public ZentroWarTeamStatus TeamStatus { get; set; }

    /// <summary>The player's fight colour: 0 until the host has drawn one.</summary>
    public int ZentroColorId { get; init; }

    /// <summary>
    /// An object initialiser runs its assignments from top to bottom, so the order of these lines
    /// is the order of reading, whatever the order of the properties above.
    /// </summary>
    public static ZentroWarPlayerDataMessage Deserialize(WireReader reader) => new()
    {
        Name = reader.ReadName(),
        IpAddress = reader.ReadName(),
        DeviceId = reader.ReadName(),
        IsReady = reader.ReadBool(),
        ConnectionId = reader.ReadInteger(),
        IsHost = reader.ReadBool(),
        ZentroName = reader.ReadName(),
        Gender = reader.ReadInteger(),
        Background = reader.ReadInteger(),
        Hair = reader.ReadInteger(),
        Cloth = reader.ReadInteger(),
        HairColor = reader.ReadInteger(),
        FaceColor = reader.ReadInteger(),
        EyesColor = reader.ReadInteger(),
        ClothColor = reader.ReadInteger(),
        TeamStatus = reader.ReadEnum<ZentroWarTeamStatus>(),
        ZentroColorId = reader.ReadColorId(),
    };

    /// <summary>
    /// TeamStatus travels as its number, so renumbering the enum changes the meaning of what the
    /// other side reads.
    /// </summary>
    public void Serialize(WireWriter writer) => writer
        .Write(Name).Write(IpAddress).Write(DeviceId).Write(IsReady).Write(ConnectionId).Write(IsHost).Write(ZentroName)
        .Write(Gender).Write(Background).Write(Hair).Write(Cloth).Write(HairColor).Write(FaceColor).Write(EyesColor).Write(ClothColor)
        .Write((int)TeamStatus).Write(ZentroColorId);
}
