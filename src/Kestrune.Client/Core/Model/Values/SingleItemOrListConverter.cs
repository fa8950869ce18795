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
            JsonToken.StartArray => new TList { levels = reader.ReadStrictly<List<T>>() ?? [] },
            _ => new TList { levels = [reader.ReadStrictly<T>()] },
        };

    public override void WriteJson(JsonWriter writer, TList? value, JsonSerializer serializer) =>
        serializer.Serialize(writer, value is { Count: 1 } ? value[0] : value?.levels);
}
