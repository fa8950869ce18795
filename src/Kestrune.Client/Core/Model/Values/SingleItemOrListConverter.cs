using Newtonsoft.Json;

namespace Kestrune.Core.Model;

/// <summary>Reads a number or an array of numbers. A list of one is written as the bare number.</summary>
public sealed class SingleItemOrListConverter<TList, T> : JsonConverter<TList>
    where TList : SingleItemOrList<T>, new()
    where T : struct
{
    public override TList? ReadJson(JsonReader reader, Type objectType, TList? existingValue, bool hasExistingValue,
        JsonSerializer serializer) => reader.TokenType switch
        {
            JsonToken.Null => null,
            JsonToken.StartArray => new TList { levels = serializer.Deserialize<List<T>>(reader) ?? [] },
            _ => new TList { levels = [ReadOne(reader)] },
        };

    public override void WriteJson(JsonWriter writer, TList? value, JsonSerializer serializer) =>
        serializer.Serialize(writer, value is { Count: 1 } ? value[0] : value?.levels);

    // A serializer of its own, so that a bad value reaches the owner's error handler, which skips the member.
    private static T ReadOne(JsonReader reader) => JsonSerializer.Create().Deserialize<T>(reader);
}
