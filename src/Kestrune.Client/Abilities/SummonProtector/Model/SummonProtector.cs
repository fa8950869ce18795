namespace Kestrune.AbilitySummonProtector.Model;

/// <summary>Calls up a creature that fights for the caster for a while.</summary>
public sealed class SummonProtector : SelfCastAbility
{
    public SummonProtector(Game game, Arena arena, Character character, int slot)
        : base(game, arena, character, AbilityId.SummonProtector, slot) =>
        (attachedToCharacter, lowLatencyActivateEffect) = (false, true);

    // Behind the caster, whatever the attribute's name says.
    protected override void Aim(ref CastingInfo info) => info.position = character.smoothedPosition
        - character.forward * MathF.Max(2 * character.radius, attributes[AttributeName.forwardSpawnDistance]);
}
