using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kestrune.Orvel.StaticData;

/// <summary>
/// Reads a 32-bit float only when the number fits one. The built-in reader turns a number such as 1e40 into infinity,
/// which a price or a multiplier must never be.
/// </summary>
public sealed class FiniteSingleConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var value = reader.GetSingle();
        return float.IsFinite(value) ? value : throw new JsonException("The number does not fit a 32-bit float.");
    }

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(value);
}
