/*
 * Turns analytics values into JSON with one shared set of options: null properties are left out,
 * enums are written as names, and floats go through the nested converter, which fixes how many
 * digits they get and keeps them recognisable as fractions.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zentro.App.Analytics.Storage;

/// <summary>JSON as the analytics service reads it.</summary>
internal static class AnalyticsJson
{
    private static readonly JsonSerializerOptions SerializerSettings = new()
    {
        WriteIndented = true,
        NewLine = "\n",
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter(), new PointedNumberConverter() },
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, SerializerSettings);

    /// <summary>Seven digits where they read back as the same number, else nine, and always a point: 10.0, 60.0000038.</summary>
    private sealed class PointedNumberConverter : JsonConverter<float>
    {
        public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetSingle();

        public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options)
        {
            var culture = CultureInfo.InvariantCulture;
            // For 60.0000038 seven digits give "60", which reads back as another number, so nine
            // are used. For 10 they give "10", which reads back the same and gets its ".0" below.
            var text = value.ToString("G7", culture);
            if (float.Parse(text, culture) != value)
                text = value.ToString("G9", culture);

            // A text with an exponent, such as 1E+10, is already a valid JSON number and stays as
            // it is. NaN and the infinities have no number form in JSON, so they are written as
            // strings.
            if (float.IsFinite(value))
                writer.WriteRawValue(text.AsSpan().ContainsAny('.', 'E') ? text : $"{text}.0");
            else
                writer.WriteStringValue(text);
        }
    }
}
