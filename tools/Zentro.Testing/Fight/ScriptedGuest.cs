using Zentro.App.Fight;
using Zentro.App.Fight.Messages;
using Zentro.Base.RobotLink.Catalogues;
using Zentro.Platform.Lan;
using static Zentro.App.Fight.Messages.MessageId;

namespace Zentro.Testing.Fight;

/// <summary>A guest in the room that the application hosts.</summary>
internal sealed class ScriptedGuest : ScriptedPeer
{
    private readonly GuestClient client;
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
        Keep<ZentroWarPlayerDataMessage>(handlers, PlayerLeftMessage, left => IsAdmitted &= left.IpAddress != Address);
        Keep<ZentroWarHitLogMessage>(handlers, HitLogMessage);
        Keep<ZentroWarTeamOrderMessage>(handlers, PlayerChangeSideMessage);
        Keep<ZentroWarHealthMessage>(handlers, HealthMessage);
        Keep<ZentroWarMissMessage>(handlers, MissInfoMessage);
        handlers.Register<ZentroWarSkillMessage>(TestSkillMessage, _ => echoes++);
    }

    public bool IsAdmitted { get; private set; }

    public override void Send(ushort id, IMessage message) => client.Send(id, message);

    public void SendBytes(byte[] bytes) => client.Send(bytes);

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

    // The host passes a test skill on to whoever it is meant for, also to its sender. It answers nothing to a stranger.
    public override Func<bool> Ping()
    {
        if (!IsAdmitted)
            return () => client.IsFlushed;

        var before = echoes;
        Send(TestSkillMessage, new ZentroWarSkillMessage
        {
            Username = Address,
            Skill = ZentroSkillType.PlasmaImpulse,
            SenderConnectionId = ConnectionId,
            ReceiverConnectionId = ConnectionId,
        });
        return () => echoes > before || !IsAdmitted;
    }

    private void OnEntry(ZentroWarPlayerDataMessage entry)
    {
        if (entry.IpAddress == Address)
            (Entry, IsAdmitted) = (entry, true);
    }
}
