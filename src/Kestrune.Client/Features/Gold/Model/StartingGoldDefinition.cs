/*
 * Lists starting gold by character code name, with a fallback amount.
 */
namespace Kestrune.FeatureGold.Model;

public sealed class StartingGoldDefinition
{
    public int defaultStartingGold = 999;
    public List<NamedStaticDataEntry<int>> startingGoldByCharacterCodeName = [];
}
