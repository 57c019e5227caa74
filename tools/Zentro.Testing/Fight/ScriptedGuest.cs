/*
 * Plays a guest over a real client connection, so that a test can act on a room hosted by the
 * application. The constructor registers handlers that put what arrives into the inbox of the base
 * class, and entries bearing this guest's address also update Entry and admit it. IsConnected
 * follows the connection, whereas IsAdmitted follows the host's messages. Ping lets a test wait
 * until the host has dealt with what was sent before.
 */
using Zentro.App.Fight;
using Zentro.App.Fight.Messages;
using Zentro.Base.RobotLink.Catalogues;
using Zentro.Platform.Lan;
using static Zentro.App.Fight.Messages.MessageId;

namespace Zentro.Testing.Fight;

/// <summary>A guest in the room that the application hosts.</summary>
internal sealed class ScriptedGuest : ScriptedPeer
{
    // No shield ever stops a skill aimed at oneself, so a miss of it is an echo and no miss.
    private const ZentroSkillType Echo = ZentroSkillType.ReflectMirror;

    private readonly GuestClient client;
    /// <summary>
    /// Counts the answers to Ping, which stay out of the inbox so that tests do not take them for
    /// misses.
    /// </summary>
    private int echoes;

    public ScriptedGuest(ZentroWarPlayerDataMessage entry) : base(entry)
    {
        client = new GuestClient(OptionsAt(Address), LanOptions.FromSettings()!.Address);
        client.Connected += () => IsConnected = true;
        client.Disconnected += () => IsConnected = IsAdmitted = false;

        var handlers = client.Handlers;
        foreach (var id in (ushort[])[PlayerConnectedMessage, TeamPlayerConnected, TeamPlayerJoinedSide])
            Keep<ZentroWarPlayerDataMessage>(handlers, id, OnEntry);
        foreach (var id in (ushort[])[StartCountMessage, TeamPlayerJoinSideResult, RoomNotFoundMessage])
            Keep<IntegerMessage>(handlers, id);
        foreach (var id in (ushort[])[SkillMessage, ReflectedSkillMessage])
            Keep<ZentroWarSkillMessage>(handlers, id);
        Keep<ZentroWarPlayerDataMessage>(handlers, PlayerReadyMessage);
        // Another player's departure leaves the flag as it was; only this guest's own address
        // clears it.
        Keep<ZentroWarPlayerDataMessage>(handlers, PlayerLeftMessage, left => IsAdmitted &= left.IpAddress != Address);
        Keep<ZentroWarHitLogMessage>(handlers, HitLogMessage);
        Keep<ZentroWarTeamOrderMessage>(handlers, PlayerChangeSideMessage);
        Keep<ZentroWarHealthMessage>(handlers, HealthMessage);
        Keep<ZentroWarSkillMessage>(handlers, TestSkillMessage);
        handlers.Register<ZentroWarMissMessage>(MissInfoMessage, miss =>
        {
            if (miss.Skill == Echo)
                echoes++;
            else
                Keep(MissInfoMessage, miss);
        });
    }

    public bool IsAdmitted { get; private set; }

    public override void Send(ushort id, IMessage message) => client.Send(id, message);

    public void SendBytes(byte[] bytes) => client.Send(bytes);

    /// <summary>
    /// Sends the request and the confirmation together, without waiting for the host's result.
    /// Entry keeps its old side until the host sends back an entry with this address.
    /// </summary>
    public void ChooseSide(ZentroWarTeamStatus side)
    {
        Send(TeamPlayerJoinSideRequest, Entry with { TeamStatus = side });
        Send(TeamPlayerJoinedSide, Entry with { TeamStatus = side });
    }

    public void Leave() =>
        Send(PlayerLeftMessage, new ZentroWarPlayerLeftMessage { AddressIp = Address, LeftOnButton = true, ColorId = Entry.ZentroColorId });

    public override Task CloseAsync()
    {
        IsConnected = IsAdmitted = false;
        return client.CloseAsync();
    }

    public override void Poll() => client.Poll();

    // The host passes a miss on to whoever it names, also to its sender. It answers nothing to a stranger.
    public override Func<bool> Ping()
    {
        // Without an echo to wait for, the most that can be known is that the client has flushed
        // what it sent.
        if (!IsAdmitted)
            return () => client.IsFlushed;

        var before = echoes;
        Send(MissInfoMessage, new ZentroWarMissMessage(Echo, ConnectionId));
        // Losing admission also ends the wait, as the echo may then never come.
        return () => echoes > before || !IsAdmitted;
    }

    private void OnEntry(ZentroWarPlayerDataMessage entry)
    {
        if (entry.IpAddress == Address)
            (Entry, IsAdmitted) = (entry, true);
    }
}
