namespace Zentro.Platform.Lan;

/// <summary>The payload of a frame.</summary>
public interface IMessage
{
    void Serialize(WireWriter writer);
}

public interface IMessage<out TSelf> : IMessage
{
    /// <exception cref="InvalidDataException">The payload is cut short or holds a value that makes no sense.</exception>
    static abstract TSelf Deserialize(WireReader reader);
}

public sealed record IntegerMessage(int Value) : IMessage<IntegerMessage>
{
    public static IntegerMessage Deserialize(WireReader reader) => new(reader.ReadInteger());

    public void Serialize(WireWriter writer) => writer.Write(Value);
}

public sealed record TextMessage(string Value) : IMessage<TextMessage>
{
    public static TextMessage Deserialize(WireReader reader) => new(reader.ReadText());

    public void Serialize(WireWriter writer) => writer.Write(Value);
}

public sealed record EmptyMessage : IMessage<EmptyMessage>
{
    public static EmptyMessage Deserialize(WireReader reader) => new();

    public void Serialize(WireWriter writer) { }
}
