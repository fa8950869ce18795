using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Client.Core.Payloads;

/// <summary>The envelope of an answer that neither gives nor takes items.</summary>
public sealed class ResponsePayload<T>(T data)
{
    [JsonInclude]
    public readonly T Data = data;
}
