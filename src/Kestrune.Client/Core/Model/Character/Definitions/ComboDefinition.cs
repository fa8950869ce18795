using Newtonsoft.Json;

namespace Kestrune.Core.Model;

/// <summary>The bonuses that a run of attacks earns, tier by tier.</summary>
public sealed class ComboDefinition
{
    public float maxTimeToReset;
    [JsonRequired] public ComboTierDefinition[] tiers = [];
}

public sealed class ComboTierDefinition
{
    public ComboBonusDefinition[] bonus = [];
}

public sealed class ComboBonusDefinition
{
    [JsonRequired] public CharacterDeetType deet;
    public float addition;
    public float multiplier;
}
