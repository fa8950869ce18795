/*
 * Runs one ability through its initial, ready, casting, active and cooldown states. Initialization
 * selects the initial state, and enabling sets the initialized trigger that lets it move on to
 * ready. From then on, each late update of the character compares its activated ability with this
 * machine's index and, on a match, sets buttonPressed for the states' transitions to weigh.
 */
namespace Kestrune.Core.Model;

/// <summary>
/// Turns a press into a cast, an active phase and a cooldown, on the peer that simulates the character.
/// </summary>
public sealed class AbilityStateMachine : CharacterStateMachineBase
{
    public AbilityStateMachine(Ability inAbility)
        : base(inAbility.game, inAbility.arena, inAbility.character, inAbility.character.components)
    {
        ability = inAbility;
        _abilityIndex = inAbility.abilityIndex;
        // The lambda reads initial only when onInitialize runs, so CreateAllStates must have
        // filled it by then.
        lifecycle.onInitialize += () => SetInitialState(initial);
        lifecycle.onObserve += () => lifecycle.Observe(character.events.onLateUpdate, HandleLateUpdate);
        lifecycle.onEnable += () => abilityStateTriggers.initialized.Set();
    }

    // Kept here too: every late update of every hero asks it of each of its abilities.
    private readonly int _abilityIndex;

    public Ability ability { get; }
    public AbilityStateTriggers abilityStateTriggers { get; private set; } = null!;

    /// <summary>
    /// Undefined while there is no current state, or when that state is not an AbilityStateBase.
    /// </summary>
    public AbilityStateQuery.State stateQuery =>
        (_currentState as AbilityStateBase)?.queryState ?? AbilityStateQuery.State.undefined;

    internal AbilityInitialState initial { get; private set; } = null!;
    internal AbilityReadyState ready { get; private set; } = null!;
    internal AbilityCastingState casting { get; private set; } = null!;
    internal AbilityCooldownState cooldown { get; private set; } = null!;
    internal AbilityActiveState active { get; private set; } = null!;

    public override bool MustBeUnique() => false;

    protected override void CreateTriggers() => abilityStateTriggers = new AbilityStateTriggers(this);

    /// <summary>
    /// The properties fill one by one, so a state's constructor may find a later sibling still
    /// null; states look siblings up in onInitialize instead.
    /// </summary>
    protected override void CreateAllStates()
    {
        initial = states.Add(new AbilityInitialState(this));
        ready = states.Add(new AbilityReadyState(this));
        casting = states.Add(new AbilityCastingState(this));
        cooldown = states.Add(new AbilityCooldownState(this));
        active = states.Add(new AbilityActiveState(this));
    }

    private void HandleLateUpdate()
    {
        if (character.ActivatedAbility == _abilityIndex)
            abilityStateTriggers.buttonPressed.Set();
    }
}
