namespace Kestrune.FeatureAI.Model;

public sealed class BotSettingsDefinition
{
    public string? defaultBot;

    /// <summary>The name of a profile for each of the <see cref="BotDifficulties"/>, in their order.</summary>
    public List<string> botSettingsByDifficulty = [];

    public float botUpdateRateSeconds;
}
