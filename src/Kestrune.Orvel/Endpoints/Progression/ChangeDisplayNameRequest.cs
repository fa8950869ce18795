using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Progression.API.Client;

/// <summary>The body of a name change.</summary>
public sealed record ChangeDisplayNameRequest([property: JsonRequired] string NewDisplayName);
