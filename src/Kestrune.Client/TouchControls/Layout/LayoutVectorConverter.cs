using Newtonsoft.Json;

namespace Kestrune.VeskInput;

/// <summary>Stores a vector as exactly {"x", "y"}.</summary>
internal sealed class LayoutVectorConverter : JsonConverter<Vector2>
{
    public override void WriteJson(JsonWriter writer, Vector2 value, JsonSerializer serializer) =>
        serializer.Serialize(writer, new Stored { x = value.X, y = value.Y });

    public override Vector2 ReadJson(
        JsonReader reader, Type objectType, Vector2 existingValue, bool hasExistingValue, JsonSerializer serializer) =>
        serializer.Deserialize<Stored>(reader) is { } stored ? new Vector2(stored.x, stored.y) : Vector2.Zero;

    // Settable fields rather than a constructor, so that a null coordinate is passed over like any other null value.
    private sealed class Stored
    {
        public float x;
        public float y;
    }
}
