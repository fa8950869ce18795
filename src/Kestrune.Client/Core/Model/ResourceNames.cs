namespace Kestrune.Core.Model;

/// <summary>
/// The templates and other resources that are loaded by name; a resource is registered under its entry's name.
/// The numbers travel in payloads, so an entry keeps its number: add new ones at the end of their group.
/// </summary>
public enum ResourceNames
{
    none = 0,

    CharacterLocalHumanBootstrap = 7,
    BehaviorCharacterBootstrap = 91,
    SimCharacter = 95,
    SimConsumable = 96,
    CharacterLevelBootstrap = 100,
    CharacterTokenBootstrap = 104,
    ConsumablesBootstrap = 109,
    FogOfWarController = 117,
    LandMine = 125,
    LandMinesBootstrap = 128,
    NavigationCharacterBootstrap = 132,
    PrimaryAttackProjectile = 185,
    BattleRoyaleBootstrap = 186,
    DeathMatchBootstrap = 190,
    DuelsBootstrap = 195,
    GoldRushBootstrap = 196,
    GoldRushLeaderToken = 200,
    SandboxBootstrap = 206,
    TutorialBattleRoyaleBootstrap = 209,
    TutorialBootstrap = 210,
    TutorialDeathMatchBootstrap = 213,
    GoldStackConsumable_L = 444,
    GoldStackConsumable_M = 445,
    GoldStackConsumable_S = 446,
    GoldStackConsumable_XL = 447,

    // Heroes and their puppets, from 1000.
    SwiftbladePuppet = 1000,
    SwiftbladeMenuPuppet,
    JavelineerPuppet,
    JavelineerMenuPuppet,
    RangerPuppet,
    RangerMenuPuppet,
    StormcallerPuppet,
    StormcallerMenuPuppet,
    ForgemasterPuppet,
    ForgemasterMenuPuppet,
    AlchemistPuppet,
    AlchemistMenuPuppet,

    // Parts of a character, from 1500.
    CharacterToken = 1500,
    NavigationCharacter,
    MainCharacterMechanics,
    AIProtectorBootstrap,
    AIPatrollerBootstrap,

    // Primary attacks and their effects, from 2000.
    JavelinShot = 2500,
    JavelinImpact,
    ArrowShot,
    ArrowImpact,
    StormOrb1,
    StormOrb2,
    StormOrb3,
    StormImpact1,
    StormImpact2,
    StormImpact3,

    // Abilities and their effects, from 3000.
    PS_PowerAttack_Hit_01 = 3000,
    AbilityProjectile,
    FireballShot,
    FireballBlast,
    BombBlast,
    InkShot,
    InkSplash,
    LightningStrike,
    ParalyzeCage,
    JusticeHit,
    Scorch,
    RegenerationMotes,
    Rubble,
    SmokeScreen,
    TeleportSwirl,
    ProtectorPuppet,

    // Game modes, from 4000.
    MasterCircleOfDeathController = 4000,
    CircleOfDeathController,
    DeathMatchScore,

    // Pick-ups and other arena objects, from 5000.
    ConsumablesArenaController = 5000,
    HealthPotionConsumable,
    ArmorConsumable,
    SpeedPotionConsumable,
    GoldMultiplierConsumable,
    AbilityTokenConsumable1,
    AbilityTokenConsumable2,
    AbilityTokenConsumable3,
    SuperTokenConsumable,
    KeepsakeConsumable,
    HealthPickUpEffect,
    ArmorPickUpEffect,
    SpeedPickUpEffect,
    GoldPickUpEffect,
    TokenPickUpEffect,
    PortalEnterEffect,
    PortalExitEffect,

    // Effects of characters and statuses, from 6000.
    NormalHit = 6000,
    CriticalHit,
    HighGroundHit,
    CircleOfDeathHit,
    CastGather,
    CastRelease,
    Demise,
    BleedingStatus,
    ParalyzeStatus,
    SlowStatus,
    BlindStatus,
    BladeArc,
    BladeHit,

    // The match's interface, from 7000.
    CountdownTimer = 7000,
    PlayersAliveCounter,
    ForgeHeat,

    // Tutorials, from 8000.
    TrainingDummyPuppet = 8000,
}
