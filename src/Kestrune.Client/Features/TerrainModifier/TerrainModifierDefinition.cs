namespace Kestrune.FeatureTerrainModifier;

/// <summary>What one kind of ground does to those on it. Negative hit points hurt.</summary>
public sealed class TerrainModifierDefinition
{
    /// <summary>A fraction: -0.25 is a quarter slower.</summary>
    public float movementMultiplier;

    public float hpPerSecond;

    /// <summary>On stepping in.</summary>
    public float hpOneTime;

    /// <summary>Carried by the changes of each second, but not by the one on stepping in.</summary>
    public CombatFlags combatFlags;
}
