namespace Kestrune.Orvel.Progression.API.Client;

/// <summary>The body of a name change.</summary>
public sealed record ChangeDisplayNameRequest(string NewDisplayName);
