using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Match.API.Client;

/// <summary>The progress of one mission before and after a match.</summary>
public sealed record EndMatchPlayerMissionResult(
    [property: JsonRequired] string CodeName,
    [property: JsonRequired] string CycleCodeName,
    [property: JsonRequired] string? HeroCodeName,
    [property: JsonRequired] int PreviousTarget,
    [property: JsonRequired] int CurrentTarget,
    [property: JsonRequired] bool Completed);
