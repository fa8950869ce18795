/*
 * Captures one running mission in getter-only properties set by the constructor, each of which
 * must be present in the JSON.
 */
using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Client.Core.Views;

/// <summary>A running mission. Its id is held in lower case.</summary>
public sealed class PrivatePlayerBattlePassMissionView(
    string id,
    string cycleId,
    string? heroId,
    DateTimeOffset expiresAt,
    int progress,
    int secondaryProgress,
    bool completed)
{
    /// <summary>
    /// Lowered by invariant rules, so the result does not depend on the device's language. CycleId,
    /// in contrast, keeps its case.
    /// </summary>
    [JsonRequired, JsonInclude]
    public string Id { get; } = id.ToLowerInvariant();

    [JsonRequired, JsonInclude]
    public string CycleId { get; } = cycleId;

    /// <summary>
    /// JsonRequired asks for presence, not for a value, so a mission without a hero carries an
    /// explicit null.
    /// </summary>
    [JsonRequired, JsonInclude]
    public string? HeroId { get; } = heroId;

    [JsonRequired, JsonInclude]
    public DateTimeOffset ExpiresAt { get; } = expiresAt;

    [JsonRequired, JsonInclude]
    public int Progress { get; } = progress;

    [JsonRequired, JsonInclude]
    public int SecondaryProgress { get; } = secondaryProgress;

    [JsonRequired, JsonInclude]
    public bool Completed { get; } = completed;
}
