namespace Kestrune.FeatureStatusEffects.Model;

/// <summary>
/// A timed condition on a character, which leaves when it is disabled. Several of a kind may sit there at once; the
/// arena hears of the removal only when the last has gone.
/// </summary>
public abstract class StatusEffect<T> : CharacterComponent where T : StatusEffect<T>
{
    private readonly CharacterStatusFlags _statusType;
    private readonly float _duration;
    private readonly Character? _sourceCharacter;

    protected StatusEffect(
        Game game, Arena arena, CharacterStatusFlags status, Character? source, Character affected, float duration)
        : base(game, arena, affected)
    {
        (_statusType, _sourceCharacter, _duration) = (status, source, duration);
        lifecycle.onObserve += ScheduleEnd;
        lifecycle.onEnable += HandleEnable;
        lifecycle.onDisable += HandleDisable;
    }

    protected StatusEffect(Game game, Arena arena, CharacterStatusFlags status, CastingInfo casting) : this(
        game, arena, status, casting.castingCharacter, check(casting.affectedCharacter),
        check(casting.ability).effectDuration)
    {
    }

    public override bool MustBeUnique() => false;

    public bool IsOwnedBy(Character? other) => _sourceCharacter?.IsSameAs(other) == true;

    /// <summary>Gives it its whole duration again, from now.</summary>
    public void RenewStatus()
    {
        character.events.onTimer.Unsubscribe(Disable);
        ScheduleEnd();
    }

    private void ScheduleEnd() =>
        lifecycle.ObserveTimer(character.events.onTimer, Disable, SyncedTime.time + _duration, repeatCount: 1);

    private void HandleEnable()
    {
        log.Medium($"StatusEffect.HandleEnable {_statusType} on {character}_{character.GetHashCode()}");
        arena.StatusApplied(_sourceCharacter, character, _statusType);
    }

    private void HandleDisable()
    {
        log.Medium($"StatusEffect.HandleDisable {_statusType} on {character}_{character.GetHashCode()}");
        character.components.RemoveNotUnique(this);
        if (Array.TrueForAll(character.components.GetAll<T>(), other => other == this))
            arena.StatusRemoved(_sourceCharacter, character, _statusType);
    }
}
