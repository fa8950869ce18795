/*
 * Holds the timing, strength and kind of a character's primary attack. It is a struct, so copying
 * a definition copies these numbers, while the combo is a class and stays shared.
 */
using System.ComponentModel;
using Newtonsoft.Json;

namespace Kestrune.Core.Model;

public enum PrimaryAttackType : short
{
    AutoRanged,
    AutoMelee,
    AutoRangedCombo,
    Forge,
    EffetoProjectileSystem,
}

/// <summary>The primary attack. Times are seconds.</summary>
public struct CharacterDefinitionAttack
{
    [JsonRequired] public float period;
    [JsonRequired] public float duration;
    public float cooldownTime;
    public float preparingTime;
    [JsonRequired] public float strength;
    [JsonRequired] public float criticalMultiplier;
    [JsonRequired] public PrimaryAttackType attackType;
    public float projectileSpeed;
    public float pushBack;

    /// <summary>
    /// Populate makes a missing tick read as 1. Without it, the field would keep the struct default
    /// of 0.
    /// </summary>
    [DefaultValue(1f), JsonProperty(DefaultValueHandling = DefaultValueHandling.Populate)]
    public float tick;

    public ComboDefinition? combo;
    [JsonIgnore] public TriggerState disabled;
}
