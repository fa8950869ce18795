namespace Kestrune.FeatureTrophyRoad.Model;

public sealed record LeagueVisualSettings(string displayName, Sprite icon, Color startColor, Color endColor);

public sealed class LeagueVisualSettingsCollection(params LeagueVisualSettings[] leagues)
{
    /// <summary>A league beyond the last that is listed looks like that one.</summary>
    public LeagueVisualSettings GetSettings(int leagueIndex) => leagues[Math.Clamp(leagueIndex, 0, leagues.Length - 1)];
}
