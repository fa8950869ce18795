namespace Kestrune.FeatureVisualEffects.Model;

// With these, a definition in the static data replaces the effects that a puppet or an ability's template brings.

public sealed record VFXInfoCharacterOverride(VFXCharacterEvent characterEvent, VFXInfo[]? infos);

public sealed record VFXInfoAbilityOverride(VFXAbilityEvent abilityEvent, VFXInfo[]? infos);

public sealed record VFXCharacterData(VFXInfoCharacterOverride[]? overrides);

public sealed record VFXAbilityData(VFXInfoAbilityOverride[]? overrides);
