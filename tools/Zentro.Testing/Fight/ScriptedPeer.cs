using System.Net;
using Zentro.App.Fight.Messages;
using Zentro.Base.RobotLink.Catalogues;
using Zentro.Platform.Lan;
using static Zentro.App.Fight.Messages.MessageId;

namespace Zentro.Testing.Fight;

/// <summary>Another computer in a room. It has a real socket, sends whatever a test tells it to, and keeps all that it is sent.</summary>
internal abstract class ScriptedPeer(ZentroWarPlayerDataMessage entry)
{
    private readonly List<(ushort Id, IMessage Message)> inbox = [];

    /// <summary>Who it is. The connection id and the colour are filled in once it is admitted.</summary>
    public ZentroWarPlayerDataMessage Entry { get; protected set; } = entry;

    public string Address => Entry.IpAddress;

    public int ConnectionId => Entry.ConnectionId;

    public bool IsConnected { get; protected set; }

    /// <summary>The player on 127.0.0.N, whose robot is called "R0N".</summary>
    public static ZentroWarPlayerDataMessage Player(string name, int number) => new()
    {
        Name = name,
        IpAddress = $"127.0.0.{number}",
        DeviceId = $"device-{number}",
        ZentroName = $"R{number:00}",
        Gender = (number + 1) % 2,
        Hair = number % 6,
        Cloth = number * 5 % 6,
        HairColor = number % 5,
        FaceColor = number * 2 % 5,
        EyesColor = number % 5,
        ClothColor = number * 3 % 10,
    };

    public List<T> Received<T>(ushort id) => [.. inbox.Where(letter => letter.Id == id).Select(letter => (T)letter.Message)];

    public List<ushort> ReceivedIds() => [.. inbox.Select(letter => letter.Id)];

    public void ClearReceived() => inbox.Clear();

    public abstract void Send(ushort id, IMessage message);

    public void SetReady(bool isReady = true) => Send(PlayerReadyMessage, Entry with { IsReady = isReady });

    public void LoseHealth(float amount) => SendHealth(amount, isReduce: true);

    public void GainHealth(float amount) => SendHealth(amount, isReduce: false);

    public void ShowEffect(ZentroSkillType skill, bool isActive = true, int position = 0) => Send(SkillMessage, new ZentroWarSkillMessage
    {
        Username = Address,
        Skill = skill,
        Active = isActive,
        Position = position,
        ReceiverConnectionId = ConnectionId,
    });

    /// <summary>Sends a skill back at a player's robot, as a mirror does, whether or not that robot ever fired it.</summary>
    public void SendBack(ZentroSkillType skill, string robot, int connection) =>
        Send(ReflectedSkillMessage, new ZentroWarSkillMessage { Username = robot, Skill = skill, ReceiverConnectionId = connection });

    /// <summary>Closes the socket without a leave message.</summary>
    public abstract Task CloseAsync();

    public abstract void Poll();

    /// <summary>Sends what the application answers only after all that came before. The result says when the answer is in.</summary>
    public abstract Func<bool> Ping();

    protected void Keep<T>(MessageHandlers handlers, ushort id, Action<T>? then = null) where T : IMessage<T> =>
        handlers.Register<T>(id, message =>
        {
            Keep(id, message);
            then?.Invoke(message);
        });

    protected void Keep(ushort id, IMessage message) => inbox.Add((id, message));

    protected static LanOptions OptionsAt(string address) => LanOptions.FromSettings()! with { Address = IPAddress.Parse(address) };

    private void SendHealth(float amount, bool isReduce) =>
        Send(HealthMessage,
            new ZentroWarHealthMessage { Username = Address, Health = amount, ConnectionId = ConnectionId, IsReduce = isReduce });
}
