/*
 * Heals in equal pulses that add up to a share of the maximum hit points, each capped at what is
 * missing.
 */
namespace Kestrune.AbilityHealing.Model;

/// <summary>Restores a share of the maximum health, spread evenly over the effect.</summary>
public sealed class Healing(Game game, Arena arena, Character character, int slot)
    : SelfCastAbility(game, arena, character, AbilityId.Healing, slot);

public sealed class HealingEffect : PulsingEffect
{
    private readonly float _maxHealingPercentage;
    private float _hpPerIteration;

    public HealingEffect(CastingInfo info) : base(info)
    {
        _maxHealingPercentage = attributes[AttributeName.maxHealingPercentage];
        // With 200 maximum hit points, a share of 0.5 and 10 iterations, a pulse heals 10.
        // Math.Max guards against dividing by zero.
        lifecycle.onEnable += () => _hpPerIteration =
            character.health.maxHitPoints * _maxHealingPercentage / Math.Max(_maxIterations, 1);
    }

    protected override void Pulse()
    {
        var missing = character.health.maxHitPoints - character.health.hitPoints;
        character.HealSelf(Math.Clamp(missing, 0, _hpPerIteration));
        ability.HitTarget(character);
    }
}
