/*
 * Pairs an ability with an optional behaviour key, for a profile's possibleAbilities.
 */
namespace Kestrune.FeatureAI.Model;

public struct BotPossibleAbility
{
    public AbilityId codeName;
    public string? behaviourKey;
}
