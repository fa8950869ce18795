/*
 * Lists, by hand, the types that have to survive a JSON round trip. The class registers nothing
 * and converts nothing: it hands out one read-only list, and whoever reads it decides what to do
 * with each type. Because the entries are typeof expressions, deleting or renaming a listed type
 * stops the build here, while a new record that nobody adds gives no error. So bringing a new
 * record into static data, stored player data, debug data or recordings means adding it below as
 * well.
 */
using Kestrune.Core.Model.CombatValues;
using Kestrune.FeatureBattlepass.Model;
using Kestrune.FeatureCircleOfDeath.Model;
using Kestrune.FeatureLadder.Model;
using Kestrune.FeatureMegaMap.Model;
using Kestrune.FeatureMegaMapRadar.Model;
using Kestrune.FeatureMenuTutorial.Model;
using Kestrune.FeatureMissions.Model;
using Kestrune.FeatureNavigation.Controller;
using Kestrune.FeatureOutline;
using Kestrune.FeatureProgression.Model;
using Kestrune.FeatureRewards.Model;
using Kestrune.FeatureTerrainModifier;
using Kestrune.GameModeBattleRoyale;
using Kestrune.GameModeDeathMatch;
using Kestrune.GameModeDuels;
using Kestrune.GameModeTutorial;

namespace Kestrune.Core.Serialization;

/// <summary>
/// Every record that static data, stored player data, debug data and bot recordings are made of. Each must write to
/// JSON and read back unchanged, alone, in a list and in a dictionary keyed by string.
/// </summary>
/// <remarks>The serializer reads types by reflection, so listing a type is all it needs; the list is the promise.</remarks>
public static class SerializerCoverage
{
    /// <summary>
    /// The initializer runs once, when the class is initialised, and the getter returns that same
    /// list each time. Entries are exact types: a base type does not stand for its subclasses, and
    /// listing a container does not pull in the types of its members, so those need entries of
    /// their own. A type declared inside another is named through its outer type, as with
    /// AbilityDefinition.ButtonInfo and MapRadar.RadarDefinition. Nothing here sorts the list or
    /// removes duplicates, so a type entered twice would come up twice in a loop over it. The
    /// position of an entry carries no meaning in this class.
    /// </summary>
    public static IReadOnlyList<Type> Types { get; } =
    [
        typeof(AbilityAssetDefinition),
        typeof(AbilityDefinition.ButtonInfo),
        typeof(AbilityProgressionData),
        typeof(AimConeConfig),
        typeof(ArenaObjectSettings),
        typeof(ArenaHudData),
        typeof(ArmorDefinition),
        typeof(AssetsForBundle),
        typeof(Attribute),
        typeof(BasicDefinitionData),
        typeof(BasicGameModeDefinition),
        typeof(BasicSettings),
        typeof(BattlepassDefinition),
        typeof(BattlepassTierDefinition),
        typeof(BattleRoyaleDefinitionData),
        typeof(BoolVector3),
        typeof(BoonConfigOverride),
        typeof(BotPossibleAbility),
        typeof(BotSettingsDefinition),
        typeof(CameraSettingsDefinitions),
        typeof(CharacterClassDefinitions),
        typeof(CharacterDefinitionAbilities),
        typeof(CharacterDefinitionAnimationData),
        typeof(CharacterDefinitionAttack),
        typeof(CharacterDefinitionFeatures),
        typeof(CharacterDefinitionHealth),
        typeof(CharacterDefinitionMovement),
        typeof(CharacterDefinitionPhysics),
        typeof(CharacterDefinitionRange),
        typeof(CharacterDefinitionSetup),
        typeof(CharacterDefinitionSound),
        typeof(CharacterDefinitionTargeting),
        typeof(CharacterDefinitionVisibility),
        typeof(CircleOfDeathDefinition),
        typeof(ColliderSettings),
        typeof(ComboDefinition),
        typeof(ComboBonusDefinition),
        typeof(ComboTierDefinition),
        typeof(CumulativeState),
        typeof(DisplayTextSettings),
        typeof(DeathMatchDefinitionData),
        typeof(DuelsDefinitionData),
        typeof(BackendMatchEndEventData),
        typeof(EnvironmentalData),
        typeof(EnvironmentInfo),
        typeof(FallDamageDefinition),
        typeof(HeightDamage),
        typeof(GameModeDefinitionData),
        typeof(GridSpacingByAspectRatio),
        typeof(GridSpacingByGridGroup),
        typeof(HeightDamageInfo),
        typeof(HeroUnlockPathDefinition),
        typeof(HeroUnlockDefinition),
        typeof(InteractionSettings),
        typeof(JumpSettings),
        typeof(LadderDefinition),
        typeof(LinkedPlatformData),
        typeof(BattlepassProgression),
        typeof(LocalPlayerDataHeroProgression),
        typeof(LocalPlayerDataEquippedAbilities),
        typeof(LocalPlayerDataProgressionItem),
        typeof(LocalPlayerDataHeroStatUpgrades),
        typeof(MapDefinition),
        typeof(MenuTutorialStepDefinition),
        typeof(MarginByAspectRatio),
        typeof(MarginByLayoutGroup),
        typeof(MissionProgressionData),
        typeof(NavMeshSettings),
        typeof(NetworkRegion),
        typeof(OutlineColor),
        typeof(PlayerLevelProgression),
        typeof(PlayerLevelReward),
        typeof(PlayerLevelRewards),
        typeof(PlayerLevelUnlockReward),
        typeof(LocalPlayerDataLevelProgression),
        typeof(PlayerSessionParameters),
        typeof(PrefabTransformConstraints),
        typeof(MapRadar.RadarDefinition),
        typeof(RealtimeServerSettings),
        typeof(BarDefinition),
        typeof(RespawnDefinitionData),
        typeof(SimulationRecording),
        typeof(GameFrame),
        typeof(BotFrame),
        typeof(KnownCharacter),
        typeof(BotArenaObject),
        typeof(BotAbility),
        typeof(SimpleColor),
        typeof(SimpleQuaternion),
        typeof(SimpleVector2),
        typeof(SimpleVector3),
        typeof(SimpleBounds),
        typeof(SoundFxClipDefinition),
        typeof(SoundFxDefinition),
        typeof(SoundFxDefinitions),
        typeof(SoundFxSetup),
        typeof(StartingGoldDefinition),
        typeof(TerrainModifierDefinition),
        typeof(TriggerState),
        typeof(TutorialAnalyticsEvent),
        typeof(TutorialDummyDefinition),
        typeof(TutorialObjectiveDefinition),
        typeof(TutorialModalDefinition),
        typeof(UpgradeMessageConfig),
        typeof(UserDataMetrics),
        typeof(UserJourneyData),
        typeof(UtilitySettings),
        typeof(VisibilityZoneDefinition),
        typeof(VisibilityZoneSettingsCollection),
        typeof(StaticDataModel),
    ];
}
