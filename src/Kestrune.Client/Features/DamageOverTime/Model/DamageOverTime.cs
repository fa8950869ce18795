/*
 * Requests an attack on its character, in the caster's name, each time a repeating timer on that
 * character fires. The timer and the reset handler are both set up when observing begins, and a
 * reset of the character removes the component. Caster, damage and interval are fixed at
 * construction.
 */
namespace Kestrune.FeatureDamageOverTime.Model;

/// <summary>Hits a character on a caster's behalf, at once and then at intervals, until it is removed.</summary>
public sealed class DamageOverTime : CharacterComponent
{
    private readonly int _casterViewId;
    private readonly float _damagePerInterval;
    private readonly float _damageIntervalTime;
    private readonly AudioEventData? _damageAudioEventData;

    public DamageOverTime(Game game, Arena arena, Character damaged, int casterViewId, float damagePerInterval,
        float damageIntervalTime, AudioEventData? damageAudioEventData = null) : base(game, arena, damaged)
    {
        (_casterViewId, _damagePerInterval) = (casterViewId, damagePerInterval);
        (_damageIntervalTime, _damageAudioEventData) = (damageIntervalTime, damageAudioEventData);
        lifecycle.onObserve += HandleObserve;
    }

    /// <summary>
    /// Lets several of these run side by side on one character, each with its own timer.
    /// </summary>
    public override bool MustBeUnique() => false;

    private void HandleObserve()
    {
        lifecycle.ObserveTimer(character.events.onTimer, Hit, repeatInterval: _damageIntervalTime);
        // Passes this very instance, since the character may carry others of the same type that
        // have to go by themselves.
        lifecycle.Observe(character.events.onReset, () => character.components.RemoveNotUnique(this));
    }

    private void Hit()
    {
        // These conditions govern the sound alone. The attack below is requested whatever they
        // give.
        if (_damageAudioEventData is not null && character.health.isAlive && !character.HasAbility(AbilityId.Ghost))
            AudioServiceController.singleton?.Enqueue3DSfx(_damageAudioEventData, character.position, 1, true);
        arena.combat.RequestAttack(new Combat.EventInfo
        {
            attackerID = _casterViewId,
            defenderID = character.viewID,
            baseDamage = _damagePerInterval.ToShort(),
        });
    }
}
