/*
 * Numbers under which messages are sent and handlers registered, so host and guests must hold the
 * same values. One number can carry different payloads by direction, which makes the payload type
 * part of what both ends must agree on.
 */
namespace Zentro.App.Fight.Messages;

internal static class MessageId
{
    public const ushort PlayerConnectedMessage = 100;
    public const ushort PlayerReadyMessage = 101;
    public const ushort StartCountMessage = 102;
    public const ushort HitLogMessage = 103;
    /// <summary>
    /// A guest's goodbye arrives as a ZentroWarPlayerLeftMessage, while the host announces the
    /// leaver as a ZentroWarPlayerDataMessage.
    /// </summary>
    public const ushort PlayerLeftMessage = 104;
    public const ushort PlayerChangeSideMessage = 105;
    public const ushort TeamPlayerConnected = 106;
    public const ushort TeamPlayerJoinSideRequest = 107;
    public const ushort TeamPlayerJoinSideResult = 108;
    public const ushort TeamPlayerJoinedSide = 109;
    public const ushort HealthMessage = 201;
    public const ushort SkillMessage = 202;
    public const ushort MissInfoMessage = 203;
    public const ushort ReflectedSkillMessage = 204;
    public const ushort TestSkillMessage = 205;
    public const ushort RoomNotFoundMessage = 404;
}
