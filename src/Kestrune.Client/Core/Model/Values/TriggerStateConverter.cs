/*
 * Writes the latch as a bare boolean through its implicit conversion. Reading starts from a
 * cleared state and sets it only on true, so the existing value plays no part.
 */
using Newtonsoft.Json;

namespace Kestrune.Core.Model;

public sealed class TriggerStateConverter : JsonConverter<TriggerState>
{
    public override void WriteJson(JsonWriter writer, TriggerState value, JsonSerializer serializer) =>
        writer.WriteValue((bool)value);

    public override TriggerState ReadJson(JsonReader reader, Type objectType, TriggerState existingValue,
        bool hasExistingValue, JsonSerializer serializer)
    {
        var state = default(TriggerState);
        if (reader.ReadStrictly<bool>())
            state.Set();
        return state;
    }
}
