namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>A milestone as it is authored: by the trophies that lead from it to the next.</summary>
public sealed class RawLeagueMilestoneDefinition(int deltaTrophiesToComplete, NumberedBundleDefinition prizeBundle)
{
    public int DeltaTrophiesToComplete = deltaTrophiesToComplete;
    public NumberedBundleDefinition PrizeBundle = prizeBundle;
}
