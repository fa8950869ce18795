namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>
/// The kinds of item that can be given. Data and backends may use the numbers, so the gap at 2 and the two names of 13
/// stay; an item of type 13 is told apart by its id.
/// </summary>
public enum RewardType
{
    None = 0,
    Currency = 1,
    Feature = 3,
    Ability = 4,
    AbilityPoints = 5,
    Hero = 6,
    HeroTokens = 7,
    HeroPoints = 8,
    Bundle = 9,
    Xp = 10,
    BattlepassPoints = 11,
    XpBooster = 12,
    Trophies = 13,
    BattlepassPremium = 13,
}
