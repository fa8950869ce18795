namespace Kestrune.GameModeGoldRush;

public sealed class GoldRushDefinition : GameModeDefinition
{
    public GoldRushDefinitionData goldRush;
}

public struct GoldRushDefinitionData
{
    public string? radarSettingsName;
    public int goldRewardForKillingTopPlayer;
    public int goldRewardForKillingPlayer;

    /// <summary>The share of a slain player's gold that falls to the ground.</summary>
    public float goldDropMultiplier;

    public int goldToWin;
}
