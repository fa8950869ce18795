using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Kestrune.Utilities;

/// <summary>Reads and writes a member declared by an interface as the one concrete type behind it.</summary>
public class InterfaceToConcreteConverter<TInterface, TConcrete>(Func<JsonTypeInfo<TConcrete>> lazyConcreteTypeInfo)
    : JsonConverter<TInterface>
    where TInterface : class
    where TConcrete : class, TInterface
{
    public override TInterface? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        JsonSerializer.Deserialize(ref reader, lazyConcreteTypeInfo());

    public override void Write(Utf8JsonWriter writer, TInterface value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, (TConcrete)value, lazyConcreteTypeInfo());
}
