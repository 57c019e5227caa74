namespace Zentro.Platform.Lan;

/// <summary>
/// What one end of a session does with each message id. Frames that it cannot read or does not know are logged and dropped.
/// </summary>
public sealed class MessageHandlers
{
    private readonly Dictionary<ushort, Func<int, WireReader, Action>> readers = [];

    /// <summary>The handler is also told which connection the message came over.</summary>
    public void Register<T>(ushort id, Action<int, T> handler) where T : IMessage<T> => readers[id] = (connection, payload) =>
    {
        var message = T.Deserialize(payload);
        return () => handler(connection, message);
    };

    public void Register<T>(ushort id, Action<T> handler) where T : IMessage<T> => Register<T>(id, (_, message) => handler(message));

    public void Dispatch(int connection, byte[] frames)
    {
        try
        {
            for (var reader = new WireReader(frames); !reader.IsAtEnd;)
            {
                var (id, payload) = reader.ReadFrame();
                var read = readers.GetValueOrDefault(id) ?? throw new InvalidDataException($"Message {id} is unknown.");
                Guard.Run(read(connection, payload));
            }
        }
        catch (InvalidDataException flaw)
        {
            Log.Warning($"[MessageHandlers | Dispatch] Dropped a frame from connection {connection}: {flaw.Message}");
        }
    }
}
