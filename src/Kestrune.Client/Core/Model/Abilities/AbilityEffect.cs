namespace Kestrune.Core.Model;

/// <summary>
/// A running effect, a component of the character it affects. The peer that simulates that character decides when it
/// ends, and the others follow its call.
/// </summary>
public class AbilityEffect : CharacterComponent
{
    public const float ONCE_PER_SECOND = 1;

    public readonly CastingInfo castingInfo;
    public Event onEnableExternal = new();
    public Event onDisableExternal = new();
    public Event onCancelImmediately = new();

    /// <summary>The first of these that holds after a fixed step ends the effect.</summary>
    protected readonly List<Func<bool>> deactivationCriteria;

    private readonly string _disableRPCKey;

    /// <summary>
    /// Whether this peer simulated the character when the effect began, and its caster was still with the peer that
    /// asked for it.
    /// </summary>
    private bool _begunHere;

    public AbilityEffect(CastingInfo info) : base(info.game, info.arena, info.affectedCharacter)
    {
        castingInfo = info;
        attachedToCharacter = info.attachedToCharacter;
        deactivationCriteria = [IsEffectDurationExpired, IsAbilityLocked, IsCharacterDead];
        _disableRPCKey = $"{nameof(HandleReceiveRPC)}_{abilityCodeName}_{info.effectId}_{caster.viewID}";
        lifecycle.onObserve += HandleObserve;
        lifecycle.onEnable += HandleEnable;
        lifecycle.onDisable += HandleDisable;
    }

    public bool attachedToCharacter { get; protected set; }

    /// <summary>The synced time of the last enable.</summary>
    public float activateTime { get; private set; } = float.MinValue;

    /// <summary>Moves when the ability's level changes.</summary>
    public float deactivateTime => activateTime + ability.effectDuration;

    public Ability ability => castingInfo.ability;
    public Character caster => castingInfo.castingCharacter;
    public AbilityDefinition definition => castingInfo.definition;
    public string abilityCodeName => castingInfo.abilityCodeName;
    public AbilityLevelReadOnly abilityLevel => castingInfo.abilityLevel;
    protected AbilityAttributes attributes => ability.attributes;

    public override bool MustBeUnique() => false;

    public void CancelImmediately() => onCancelImmediately.Invoke();

    /// <summary>Replaces all the usual criteria.</summary>
    protected void EndOnlyWhen(Func<bool> criterion)
    {
        deactivationCriteria.Clear();
        deactivationCriteria.Add(criterion);
    }

    /// <summary>Call it from the constructor: the effect then also ends when its ability stops being active.</summary>
    /// <remarks>
    /// A hero handed to this peer, its player having left, starts its abilities again from rest here, and the active
    /// phase that the effect waited for will never end: the effect ends at once.
    /// </remarks>
    protected void EndWithActivePhase()
    {
        lifecycle.onObserve += () => lifecycle.Observe(ability.events.onAbilityDeactivated, Disable);
        deactivationCriteria.Add(IsHandedOver);
    }

    protected bool IsEffectDurationExpired() => !definition.passive && SyncedTime.time >= deactivateTime;
    protected bool IsAbilityLocked() => !ability.unlocked;
    protected bool IsCharacterDead() => character.health.isDead;

    /// <summary>
    /// On the peer that simulates the character, from the enable on: whether the effect began elsewhere or for a hero
    /// handed over since it was asked for. One that ends with the active phase then ends at the next fixed step.
    /// </summary>
    protected bool IsHandedOver() => !_begunHere;

    private void HandleObserve()
    {
        lifecycle.ObserveNetwork(arena.events.onReceiveRPC, HandleReceiveRPC, character.viewID);
        lifecycle.Observe(character.events.onLocalChanged, _ => lifecycle.Reobserve());
        if (!isLocal)
            return;
        lifecycle.Observe(character.events.onLateFixedUpdate, CheckDeactivationCriteria);
        if (caster == character)
            lifecycle.Observe(character.health.events.onDeath, Disable);
    }

    private void HandleReceiveRPC(int networkId, string key, IBinaryReader reader)
    {
        if (key == _disableRPCKey && arena.events.IsFromOwner(key))
            Disable();
    }

    private void CheckDeactivationCriteria()
    {
        check(isLocal);

        // Called straight, not through a predicate that calls each: this runs for every effect at every step.
        for (var i = 0; i < deactivationCriteria.Count; i++)
        {
            if (deactivationCriteria[i]())
            {
                Disable();
                return;
            }
        }
    }

    private void HandleEnable()
    {
        activateTime = SyncedTime.time;
        // Another peer asked for it while simulating the caster, and this one simulates the caster now: the hero was
        // handed over between the call and the start, and its ability here is at rest, not in the active phase.
        _begunHere = isLocal && !(castingInfo.requestingActor is not null && caster.isLocal);
        log.Medium("Activated ability effect...");
        onEnableExternal.Invoke();
    }

    private void HandleDisable()
    {
        log.High($"[{abilityCodeName}] Disabled and Deactivated ability effect");
        onDisableExternal.Invoke();
        var info = castingInfo;
        arena.events.OnAbilityEffectDeactivated(ref info);
        if (!isLocal)
            return;
        log.High($"[{abilityCodeName}] Requesting ability effect disabling...");
        arena.events.SendRPC(_disableRPCKey, RPCBehavior.HandleThenSend, character.viewID);
    }
}
