/*
 * Numbers the kinds of mission. The hero-specific kinds fill 13 to 17 without a gap, and
 * MissionDefinition tests just that span, so a new hero-specific kind placed at 18 needs its upper
 * bound moved.
 */
namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>What a mission counts.</summary>
public enum MissionType
{
    None = 0,
    FinishNBattles = 1,
    WinNBattles = 2,
    DealNDamageInXBattles = 3,
    HealNInXBattles = 4,
    KillNInXBattles = 5,
    PickXAbilityTokensInNBattles = 6,
    PickXShieldsInNBattles = 7,
    PickXSpeedInNBattles = 8,
    PickXHealthInNBattles = 9,
    SurviveAtLeastXSecondsInNBattles = 10,
    FirstDamageInNBattles = 11,
    CollectNGoldInXBattles = 12,
    FinishNBattlesSpecificHero = 13,
    WinNBattlesSpecificHero = 14,
    KillNInXBattlesSpecificHero = 15,
    DealNDamageInXBattlesSpecificHero = 16,
    HealNDamageInXBattlesSpecificHero = 17,
}
