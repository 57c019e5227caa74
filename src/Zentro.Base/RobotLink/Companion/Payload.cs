using System.Globalization;
using System.Text.Json;
using Zentro.Base.RobotLink.Frames;

namespace Zentro.Base.RobotLink.Companion;

/// <summary>
/// The argument of an incoming event as text: a string as itself, anything else as its JSON, none when it is absent.
/// The readers throw a <see cref="FormatException"/> or a <see cref="JsonException"/> when it is not what they expect.
/// </summary>
internal readonly record struct Payload(string? Text)
{
    private static readonly JsonSerializerOptions Strict = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>From the JSON array that carries an event's name and its arguments.</summary>
    public static Payload OfEvent(string json) => new(JsonSerializer.Deserialize<JsonElement[]>(json) switch
    {
        [_, { ValueKind: JsonValueKind.String } text, ..] => text.GetString(),
        [_, { ValueKind: not JsonValueKind.Null } other, ..] => other.GetRawText(),
        _ => null,
    });

    public T As<T>() => JsonSerializer.Deserialize<T>(Text!, Strict) ?? throw new FormatException("The payload is null.");

    public T AsMember<T>(bool ignoreCase = false) where T : struct, Enum =>
        Enum.TryParse<T>(Text, ignoreCase, out var member) && Enum.IsDefined(member) && !Text.Contains(',')
            ? member
            : throw new FormatException($"\"{Text}\" is no {typeof(T).Name}.");

    public float AsNumber() =>
        float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw new FormatException($"\"{Text}\" is no number.");

    public byte[] AsFrame(DataFramesPreambles answer) => Frame(As<List<byte>>(), answer);

    public byte[] AsSensorsFrame() => Frame(As<RawSensors>().Sensors, DataFramesPreambles.Sensors);

    // Nothing reads the checksum on this link, so only the bytes before it have to be there.
    private static byte[] Frame(List<byte> bytes, DataFramesPreambles answer) =>
        bytes.Count >= FramesHelper.HeaderLength + Math.Max(1, FrameLengthDictionary.Dictionary[answer] - 1)
            ? [.. bytes]
            : throw new FormatException($"{bytes.Count} bytes are too few for a {answer} frame.");

    private sealed record RawSensors(List<byte> Sensors);
}
