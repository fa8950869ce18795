namespace Kestrune.Core.Model;

/// <summary>The loadout; <see cref="AbilityId.None"/> marks an empty slot.</summary>
public record struct LocalPlayerDataEquippedAbilities(AbilityId ability0, AbilityId ability1, AbilityId ability2)
{
    public readonly AbilityId[] ToArray() => [ability0, ability1, ability2];
}
