/*
 * Ties an ability to its character's lifecycle and carries a button press towards activation. The
 * constructor only registers dependencies and handlers: the definition and level come at
 * initialize, the observers at observe, the state machine and call keys at enable. A press passes
 * the double-tap filter and becomes a request to the character, while Launch raises the activation
 * event here and sends the visual one to the peers. The state machine is added and removed as the
 * character becomes local or stops being so.
 */
namespace Kestrune.Core.Model;

/// <summary>
/// One ability in one slot of a character. Every peer mirrors its lock and level; the peer that simulates the
/// character also runs its state machine.
/// </summary>
public abstract partial class Ability : CharacterComponent
{
    /// <summary>Seconds of real time in which a second press is ignored.</summary>
    public const float DOUBLE_TAP_IGNORE_TIME = 0.2f;

    /// <summary>The highest level that can be bought between matches.</summary>
    public const byte MAX_ABILITY_LEVEL_UPGRADEABLE = 20;

    /// <summary>The highest level that tokens can raise it to in a match.</summary>
    public const int MAX_ABILITY_LEVEL_TOTAL = 30;

    /// <summary>
    /// Large but finite, roughly 317 years in seconds, so sums and comparisons with it remain
    /// ordinary arithmetic.
    /// </summary>
    public const float INFINITE_DURATION = 1e10f;

    private InputHelper _input;
    private AbilityStateMachine? _stateMachine;
    private AbilityDefinitions _abilityDefinitions = null!;
    /// <summary>
    /// The real time before which another request is ignored. A request sets it; letting go of the
    /// button does not.
    /// </summary>
    private float _abilityButtonReleaseTime;

    protected Ability(Game inGame, Arena inArena, Character inCharacter, AbilityId inId, int inAbilityIndex)
        : base(inGame, inArena, inCharacter)
    {
        (id, abilityIndex) = (inId, inAbilityIndex);
        lifecycle.AddDependencyImplicit<AbilityDefinitions>(found => _abilityDefinitions = found);
        lifecycle.AddDependencyImplicit<PlayerAbilities>(found => playerAbilities = found);
        lifecycle.AddDependencyImplicit<UniqueId>(found => _uniqueId = found);
        // The attributes read the definition in their own initialize handler, so HandleInitialize
        // has to have run by then.
        lifecycle.onCreateSubcomponents += () => attributes = new AbilityAttributes(this);
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
        lifecycle.onEnable += HandleEnable;
        lifecycle.onDisable += RemoveStateMachine;
    }

    /// <summary>
    /// AbilityListFirst and AbilityListLast are aliases of slots 0 and 2, both inclusive. The value
    /// 5 has no name, and Count is one past the highest slot.
    /// </summary>
    public enum AbilityIndex : byte
    {
        AbilitySlotYellow = 0,
        AbilitySlotPurple = 1,
        AbilitySlotBlue = 2,
        Jump = 3,
        EndOfButtons = 4,
        Regenerate = 6,
        Ghost = 7,
        Count = 8,
        AbilityListFirst = AbilitySlotYellow,
        AbilityListLast = AbilitySlotBlue,
    }

    public AbilityId id { get; }
    public int abilityIndex { get; }
    public AbilityEvents events { get; } = new();
    public AbilityDefinition definition { get; private set; } = null!;
    public AbilityAttributes attributes { get; private set; } = null!;
    public PlayerAbilities playerAbilities { get; private set; } = null!;
    public string codeName => definition.basic.codeName;
    public string displayName => definition.basic.displayName;
    public float castingTime => definition.castingTime;

    /// <summary>Whether it sits in one of the player's three coloured slots.</summary>
    public bool isDynamicAbility => (uint)abilityIndex < Character.MAX_ABILITY_COUNT;

    /// <summary>Always undefined on the peers that do not simulate the character.</summary>
    public AbilityStateQuery.State stateQuery => _stateMachine?.stateQuery ?? AbilityStateQuery.State.undefined;

    // The progress of the current state, for the button.
    public float normalizedDuration { get; private set; }
    public float remainingTime { get; private set; }

    public bool buttonHeld { get; private set; }
    public Vector3 rawDirection => _input.rawInput;
    public Vector3 normalizedDirection => _input.normalizedInput;
    public float clampedMagnitude => _input.clampedMagnitude;

    /// <summary>
    /// Only a passive may lack the attribute and last for INFINITE_DURATION; for any other ability
    /// the lookup trips an ensure before it falls back.
    /// </summary>
    public virtual float duration =>
        attributes.OptionalIf(definition.passive, AttributeName.duration, INFINITE_DURATION);

    public virtual float effectDuration => attributes.Optional(AttributeName.effectDuration, AttributeName.duration);

    public virtual float GetActiveDuration() => duration;

    public void ButtonPressed()
    {
        // Set before the event, so its observers already see the button as held. It stays set even
        // if the request is then dropped as a double tap.
        buttonHeld = true;
        events.onButtonPressed.Invoke();
        TryRequestActivateAbility();
    }

    public void ButtonReleased()
    {
        buttonHeld = false;
        events.onButtonReleased.Invoke();
    }

    public void TryRequestActivateAbility()
    {
        var now = (float)Clock.Elapsed.TotalSeconds;
        // After a request at 10.0 seconds, one at 10.1 is dropped without prolonging the wait, and
        // one at 10.3 goes through.
        if (now < _abilityButtonReleaseTime)
            return;
        _abilityButtonReleaseTime = now + DOUBLE_TAP_IGNORE_TIME;
        character.RequestActivateAbility(abilityIndex);
    }

    public void SetRawInput(Vector3 input, Quaternion cameraRotation)
    {
        _input.rawInput = input;
        _input.PopulateCameraRelatedFields(cameraRotation);
    }

    public bool IsInteractableDisabled()
    {
        // Movement blocks only the start of a cast: once casting, the ability is no longer ready
        // and that clause stops applying. Disabled abilities still leave passive and always
        // available ones usable. The undefined state covers a missing state machine.
        if (!unlocked || !enabled || !isLocal || character.health.isDead
            || (character.isAbilitiesDisabled && !definition.passive && !definition.alwaysAvailable)
            || (NeedsCasting() && StateQueryIsCastable() && !CanMoveAndCast() && character.input.hasMovement)
            || stateQuery.IsCooldown()
            || stateQuery.IsUndefined())
            return true;

        // Observers are asked only when none of the built-in reasons applies, and they answer by
        // changing this value through the reference.
        TriggerState veto = default;
        events.onInteractableDisabledCheck.Invoke(ref veto);
        return veto;
    }

    /// <summary>
    /// A hold-and-release ability counts as a cast even when its casting time is 0.
    /// </summary>
    public bool NeedsCasting() => castingTime != 0 || definition.holdAndRelease;
    public bool StateQueryIsCastable() => stateQuery.IsReady();
    public bool CanMoveAndCast() => character.modifiedDefinition.movement.canMoveWhileCasting;

    public void UpdateAbilityProgress(float normalized, float remaining) =>
        (normalizedDuration, remainingTime) = (normalized, remaining);

    public void Launch()
    {
        log.Medium($"onAbilityActivated: {GetType().Name}");
        // On this peer onAbilityActivated therefore runs before onAbilityActivatedAllClients,
        // which is raised when the call sent next is handled.
        AbilityActivated();
        Send(_rpcAbilityVisualActivated);
    }

    /// <summary>Gives up a cast; an ability that is already active cools down instead.</summary>
    public void CancelCasting()
    {
        // Without a state machine there is nothing to trigger, but the cancelled event is raised
        // all the same.
        _stateMachine?.abilityStateTriggers.cancelCasting.Set();
        events.onCastingCancelled.Invoke();
    }

    public void AbilityActivated() => events.onAbilityActivated.Invoke();
    public void Deactivate() => events.onAbilityDeactivated.Invoke();

    private void HandleInitialize()
    {
        // Must be assigned before the check below, because codeName reads from it.
        definition = _abilityDefinitions.Get(id.ToString());
        ensure(codeName == id.ToString(), $"The ability {id} definition code name '{codeName}' does not match the id");
        InitLevel();
    }

    private void HandleObserve()
    {
        lifecycle.Observe(character.events.onLocalChanged, HandleLocalChanged);
        lifecycle.Observe(character.health.events.onDeath, HandleDeath);
        lifecycle.Observe(character.health.events.onResurrect, HandleResurrect);
        lifecycle.ObserveNetwork(arena.events.onReceiveRPC, HandleReceiveRPC, character.viewID);
        lifecycle.Observe(arena.events.onUpdate, SpawnPendingEffect);
        lifecycle.Observe(arena.combat.events.onAttackResult, HandleAttackResultForCancelCasting);
        lifecycle.Observe(arena.match.events.onStartMatch, ActivatePassive);
        // The end of a round locks every ability, whereas HandleDeath spares those that are always
        // available.
        lifecycle.Observe(arena.match.events.onRoundEnd, _ => UserClientRequestLock());
    }

    private void HandleEnable()
    {
        // The observer only hears of later changes, so the present state is applied by hand to get
        // a local character its state machine.
        HandleLocalChanged(isLocal);
        BuildKeys();
        ActivatePassive();
    }

    private void HandleLocalChanged(bool nowLocal)
    {
        // Safe to repeat: a second true keeps the running machine and its state. The field is
        // assigned before AddEnabled runs, so code called while the machine is being enabled can
        // already query it.
        if (!nowLocal)
            RemoveStateMachine();
        else if (_stateMachine is null)
            character.components.AddEnabled(_stateMachine = new AbilityStateMachine(this));
    }

    private void RemoveStateMachine()
    {
        if (_stateMachine is not { } machine)
            return;
        // Cleared before the removal, so a nested call returns at the guard and stateQuery already
        // reads undefined.
        _stateMachine = null;
        character.components.RemoveNotUnique(machine);
    }

    private void ActivatePassive()
    {
        // Tried on enable, at match start and on unlock, since any of these may be the last
        // condition to be met. Only the local peer makes the request.
        if (definition.passive && isLocal && unlocked)
            character.RequestActivateAbility(abilityIndex);
    }

    private void HandleDeath()
    {
        if (!definition.alwaysAvailable)
            UserClientRequestLock();
    }

    private void HandleResurrect()
    {
        // Effects by default end when their character dies, so a passive that is unlocked asks for
        // its effect anew. This skips the activation request, and the local check meets what
        // RequestActivateAbilityEffect demands.
        if (definition.passive && unlocked && isLocal)
            RequestActivateAbilityEffect(character);
    }
}
