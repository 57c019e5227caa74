namespace Zentro.Platform.Lan;

/// <summary>
/// What one end of a session does with each message id. Frames that it cannot read or does not know are logged and dropped.
/// </summary>
public sealed class MessageHandlers
{
    private const string Source = "[MessageHandlers | Dispatch]";

    private readonly Dictionary<ushort, Func<int, WireReader, Action>> readers = [];

    /// <summary>What was dropped, here or by a handler that would not take what it was sent.</summary>
    public RefusalLog Refusals { get; } = new();

    /// <summary>The handler is also told which connection the message came over.</summary>
    public void Register<T>(ushort id, Action<int, T> handler) where T : IMessage<T> => readers[id] = (connection, payload) =>
    {
        var message = T.Deserialize(payload);
        return () => handler(connection, message);
    };

    public void Register<T>(ushort id, Action<T> handler) where T : IMessage<T> => Register<T>(id, (_, message) => handler(message));

    public void Dispatch(int connection, byte[] frames)
    {
        ushort? known = null;
        try
        {
            for (var reader = new WireReader(frames); !reader.IsAtEnd;)
            {
                known = null;
                var (id, payload) = reader.ReadFrame();
                var read = readers.GetValueOrDefault(id) ?? throw new InvalidDataException($"Message {id} is unknown.");
                known = id;
                Guard.Run(read(connection, payload));
            }
        }
        catch (InvalidDataException flaw)
        {
            // Counted by the ids that a handler takes, of which there are few; a random id counts as no message at all.
            Refusals.Refuse(Source, known is { } id ? $"message {id}" : "a frame", connection, "it cannot be read", flaw.Message);
        }
    }
}
