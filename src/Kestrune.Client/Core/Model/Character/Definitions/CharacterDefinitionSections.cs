/*
 * Groups a character definition's data by subject, one struct per section. Fields marked
 * JsonRequired make deserialization throw when their key is missing or null; the others keep their
 * default. CharacterDefinition.Copy assigns each section whole, so a field added to one of these
 * structs is copied without further code.
 */
using Newtonsoft.Json;

namespace Kestrune.Core.Model;

// The sections of a character definition. They are values, so that a modifier's edits stay in its own copy.

public struct CharacterDefinitionSetup
{
    [JsonRequired] public ResourceNames puppetArena;
    /// <summary>
    /// CharacterDefinition.displayModelPrefabName is the text of this value.
    /// </summary>
    [JsonRequired] public ResourceNames puppetMenu;
    [JsonRequired] public string className;
    [JsonRequired] public string joystickDefinition;
    public SimpleVector3 menuCameraPosition;
    public SimpleVector3 heroSelectionCameraPosition;
}

public struct CharacterDefinitionPhysics
{
    [JsonRequired] public float radius;
    /// <summary>
    /// Also the near end of the main attack cone when above 0, so changing it moves where attacks
    /// begin to reach.
    /// </summary>
    [JsonRequired] public float hittableRadius;
    [JsonRequired] public float height;
    [JsonRequired] public float hittableHeight;
    public TriggerState isKinematic;
}

public struct CharacterDefinitionVisibility
{
    /// <summary>
    /// Separate from CharacterDefinition.range, which is the attack cone.
    /// </summary>
    [JsonRequired] public float range;
}

public struct CharacterDefinitionHealth
{
    [JsonRequired] public float maxHitPoints;
    [JsonRequired] public float damageReductionPercent;
    [JsonRequired] public float magicalDamageReductionPercent;
    public TriggerState invulnerable;
}

public struct CharacterDefinitionMovement
{
    [JsonRequired] public bool mustStopToAttack;
    [JsonRequired] public float maxSpeed;
    [JsonRequired] public bool canMoveWhileCasting;
    [JsonRequired] public float movementSpeedMultiplierWhenCasting;
    [JsonRequired] public float speedZoneNavigation;
    /// <summary>
    /// Not read from the data, so it is 0 after loading until code sets it.
    /// </summary>
    [JsonIgnore] public float positionLerp;
    public TriggerState movementDisabled;
    public TriggerState rotationDisabled;
    public TriggerState jumpActionDisabled;
    public TriggerState climbDisabled;
    public TriggerState ignoreSpeedZones;
    public TriggerState inputDisabled;
}

public struct CharacterDefinitionTargeting
{
    [JsonRequired] public float radius;
    [JsonRequired] public float minOuterRange;
    [JsonRequired] public float maxOuterRange;
    public TriggerState disabled;
    public TriggerState immune;
    public bool autoTargetingDisabled;
}

public struct CharacterDefinitionAbilities
{
    [JsonRequired] public float resistance;
    [JsonRequired] public float interruptCastingWhenHitPercent;
    public TriggerState disabled;
    public TriggerState immuneToStatusEffect;
    public TriggerState alwaysResistAbility;
}

public struct CharacterDefinitionSound
{
    [JsonRequired] public string setup;
    [JsonRequired] public float footStepSilentSpeed;
    [JsonRequired] public float footStepWalkToRunSpeed;
    [JsonRequired] public float volumeScaleForAbilities;
}

public struct CharacterDefinitionAnimationData
{
    /// <summary>
    /// The field name doubles as the JSON key, so respelling it would make loading fail unless the
    /// data changes too.
    /// </summary>
    [JsonRequired] public float runcycleMuliplier;
}

/// <summary>
/// Every field is optional, so an empty object will do, but the section itself is required by
/// CharacterDefinition.
/// </summary>
public struct CharacterDefinitionFeatures
{
    public TriggerState pickupConsumablesDisabled;
    public TriggerState unlockingDisabled;
    public TriggerState healthBarDisabled;
}

public struct CharacterDefinitionAssets
{
    [JsonRequired] public string heroSpecificAssetsPath;
}
