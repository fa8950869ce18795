using Newtonsoft.Json;

namespace Kestrune.Core.Serialization;

internal static class JsonReaderExtensions
{
    private static readonly JsonSerializer Strict = JsonSerializer.Create();

    /// <summary>
    /// For converters. The serializer that they are handed would treat a bad value as a failure of the whole document
    /// and skip to its end; thrown from here, it costs only the member being read.
    /// </summary>
    public static T? ReadStrictly<T>(this JsonReader reader) => Strict.Deserialize<T>(reader);
}
