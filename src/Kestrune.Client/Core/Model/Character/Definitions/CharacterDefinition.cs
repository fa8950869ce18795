/*
 * Holds the static data of a hero or creature, with the attack cones derived from it.
 * Deserialization fills the sections, and BuildCones then works out the main cone and its critical
 * areas. Validate corrects attack timing in place, and Copy moves the gameplay fields into a
 * character's own record. During play, the two GetEffective methods recompute the cones from the
 * character's current stats, and the critical areas build on the main cone's result.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Kestrune.Core.Model;

public enum HeroRarity
{
    uncommon,
    rare,
    epic,
    mythical,
    legendary,
}

/// <summary>
/// A hero or creature as the static data describes it. One record is shared by all its characters; each of them edits
/// only a <see cref="Copy"/>.
/// </summary>
public sealed class CharacterDefinition : Definition
{
    /// <summary>
    /// Stands in when the data has no cone: 30 degrees wide at the far end, reaching from 1 to 10.
    /// </summary>
    private static readonly CharacterDefinitionRange DefaultCone =
        new() { widthAngle = 30, maxLength = 10, minLength = 1 };

    [JsonRequired] public bool tempLocked = true;
    [JsonRequired] public string description = "";
    public string descriptionTip = "";
    public HeroRarity rarity;
    [JsonRequired] public CharacterDefinitionSetup setup;
    [JsonRequired] public CharacterDefinitionPhysics physics;
    [JsonRequired] public CharacterDefinitionVisibility visibility;
    [JsonRequired] public CharacterDefinitionHealth health;
    [JsonRequired] public CharacterDefinitionMovement movement;
    public AimConeConfig? coneDefinition;
    [JsonRequired] public CharacterDefinitionTargeting targeting;
    [JsonRequired] public CharacterDefinitionAttack attack;
    [JsonRequired] public CharacterDefinitionAbilities abilities;
    [JsonRequired] public CharacterDefinitionSound sound;
    [JsonRequired] public CharacterDefinitionAnimationData animationData;
    [JsonRequired] public CharacterDefinitionFeatures features;
    [JsonRequired] public CharacterDefinitionAssets assets;
    [JsonRequired] public CharacterProgressionDefinition progression;
    public SkinsDefinition skins;
    public VFXCharacterData? vfx;
    public float healthBarHeightOffset;
    [JsonIgnore] public bool validated;
    [JsonIgnore] public CharacterDefinitionRange range;
    /// <summary>
    /// In the same order as coneDefinition.critAreas, so one index serves both.
    /// </summary>
    [JsonIgnore] public CharacterDefinitionRange[] criticalRanges = [];

    [JsonIgnore] public string displayModelPrefabName => setup.puppetMenu.ToString();

    /// <summary>
    /// Edits this record itself, so copies made earlier keep the old duration.
    /// </summary>
    public void Validate()
    {
        if (attack.period < attack.duration)
        {
            warning("[DATA ERROR] Period needs to be higher than duration. " +
                $"Period ={attack.period} Duration={attack.duration} Codename={basic.codeName}");
            // A period of 1 with a duration of 1.5 ends up with a duration of 0.9. The write
            // reaches the record only because attack is a field: a property would return a copy of
            // the struct, and this would not compile.
            attack.duration = attack.period - 0.1f;
        }

        validated = true;
    }

    /// <summary>
    /// Refills this record for gameplay. Arrays, the combo and the cone stay shared: never edit those.
    /// </summary>
    public void Copy(CharacterDefinition source)
    {
        // A new gameplay field must be added to this list, or copies keep their old value. The
        // lock, the description texts, rarity and validated are not carried over.
        basic = source.basic;
        setup = source.setup;
        physics = source.physics;
        visibility = source.visibility;
        health = source.health;
        movement = source.movement;
        targeting = source.targeting;
        attack = source.attack;
        abilities = source.abilities;
        sound = source.sound;
        animationData = source.animationData;
        features = source.features;
        assets = source.assets;
        progression = source.progression;
        healthBarHeightOffset = source.healthBarHeightOffset;
        range = source.range;
        criticalRanges = source.criticalRanges;
        skins = source.skins;
        vfx = source.vfx;
        coneDefinition = source.coneDefinition;
    }

    /// <summary>The main cone as the character's stats have stretched and widened it.</summary>
    public CharacterDefinitionRange GetEffectiveRangeDataWithModifiers(Character? character)
    {
        // Without a character or its stats, the unmodified cone is the answer.
        if (character?.deets is not { } stats)
            return range;
        // Start length and centre angle stay as they were, since no stat here changes them. The
        // corners are copied too and still fit the old shape, hence the recalculation below.
        var effective = range with
        {
            widthAngle = stats.GetTotal(CharacterDeetType.AttackConeWidth),
            minWidthAngle = stats.GetTotal(CharacterDeetType.AttackConeMinWidth),
            maxLength = stats.GetTotal(CharacterDeetType.AttackConeRange),
        };
        effective.CalculateUpperAndLowerCorners();
        return effective;
    }

    /// <summary>
    /// Cuts the authored area out of the modified cone instead of scaling the stored criticalRanges
    /// entry, so the margins keep their authored size while the cone grows. Pass the result of
    /// GetEffectiveRangeDataWithModifiers.
    /// </summary>
    public CharacterDefinitionRange GetEffectiveCriticalRangeDataWithModifiers(
        int index, in CharacterDefinitionRange modifiedRange)
    {
        // The cast turns a negative index into a huge number (-1 becomes 4294967295), so one
        // comparison covers both ends.
        if (coneDefinition?.critAreas is { } areas && (uint)index < areas.Length)
            return CharacterDefinitionRange.FromCriticalAreaConfig(areas[index], modifiedRange);
        EngineLog.Error("Critical range index out of bounds.");
        return default;
    }

    public override string ToString() => basic.codeName;

    /// <summary>
    /// Runs after all fields are read, as it needs both the cone and the physics section. The order
    /// inside matters: range is chosen while a missing cone is still null, and the critical areas
    /// are then cut from range.
    /// </summary>
    [OnDeserialized]
    private void BuildCones(StreamingContext context)
    {
        // The hittable radius, when above 0, replaces the authored near length, so the cone starts
        // at the edge of the body.
        range = coneDefinition is null
            ? DefaultCone
            : CharacterDefinitionRange.FromMainConeConfig(coneDefinition, physics.hittableRadius);
        // The empty config has no critical areas, so criticalRanges becomes empty and later
        // readers find a cone that is not null.
        coneDefinition ??= new AimConeConfig();
        criticalRanges = Array.ConvertAll(
            coneDefinition.critAreas, area => CharacterDefinitionRange.FromCriticalAreaConfig(area, range));
    }
}
