namespace Kestrune.Core.Model;

/// <summary>What may be placed on a spawn point. The numbers travel in payloads.</summary>
public enum SpawningType : uint
{
    Undefined = 0,
    Player = 1,
    Bot = 2,
    Mob = 3,
    HealthPotion = 4,
    Bomb = 5,
    CircleOfDeathEndpoint = 6,
    ChestCommon = 8,
    ChestMagic = 9,
    ChestLegendary = 10,
    Armor = 11,
    SpeedPotion = 12,
    AbilityTokenNeutral = 13,
    LandMine = 14,
    Tower = 15,

    // A character's first appearance, as against a respawn.
    InstantiatePlayer = 51,
    InstantiateBot = 52,
    InstantiateMob = 53,

    Team1 = 100,
    Team2,
    Team3,
    Team4,
    Team5,
    Team6,
    Team7,
    Team8,
    Team9,
    Team10,
    Gold = 200,
    GoldS,
    GoldM,
    GoldL,
    GoldXL,
    GoldMultiplier = 210,
    TutorialDummy1 = 300,
    TutorialDummy2,
    TutorialDummy3,
    TutorialDummy4,
    TutorialDummy5,
    TutorialRespawn = 310,
    AbilityTokenSlot1 = 401,
    AbilityTokenSlot2,
    AbilityTokenSlot3,
    AbilityTokenSuper = 410,

    /// <summary>Placed by its own code, on no point.</summary>
    Manual = 9999,
}
