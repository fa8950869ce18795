using System.Text.Json.Serialization;

namespace Kestrune.Orvel.Client.Core.Views;

/// <summary>An ability in the player's collection. Its id is held in lower case.</summary>
public sealed class PrivatePlayerAbilityView(string id, int level, int points, bool unlocked)
{
    [JsonRequired, JsonInclude]
    public string Id { get; } = id.ToLowerInvariant();

    [JsonRequired, JsonInclude]
    public int Level { get; } = level;

    [JsonRequired, JsonInclude]
    public int Points { get; } = points;

    [JsonRequired, JsonInclude]
    public bool Unlocked { get; } = unlocked;
}
