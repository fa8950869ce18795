/*
 * Drives an attack as a state machine: OnUpdate lets the current state decide, the state calls
 * EnterStage to move on, and the next state's Enter calls back into the OnEnter methods, where a
 * subclass shows visuals or strikes. The stage, its start time and the attacker live here, as the
 * states keep no data. Initialize must come before the component is enabled, because OnEnable
 * already uses the attacker and the timer. Death, like enabling, sends the machine to Unloaded.
 */
namespace Kestrune.Core.EffetoSystem;

/// <summary>
/// Runs the stages of a data-driven attack. It runs on every peer, for the looks; only the attacker's own strikes.
/// </summary>
public abstract class AttackEffetoDispatcher : Behaviour, IEffetoDispatcher, IAttackContextProvider
{
    /// <summary>
    /// Keyed by the Stage that a state reports, so a new stage needs an instance in this list
    /// before EnterStage can reach it.
    /// </summary>
    private readonly Dictionary<PrimaryAttackStage, IAttackState> _states = new IAttackState[]
    {
        new UnloadedState(), new ReloadingState(), new ReadyState(), new WarmupState(), new AttackingState(),
        new CooldownState(),
    }.ToDictionary(state => state.Stage);

    /// <summary>
    /// Gives the first EnterStage something to exit, which spares a null check there and in
    /// OnUpdate.
    /// </summary>
    private IAttackState _currentState = new EmptyState();
    private float _enterStageTime;

    public abstract EffetoType effetoType { get; }
    public PrimaryAttackStage phase { get; private set; }
    public PuppetController attackerPuppet { get; private set; } = null!;
    public float elapsedTime => _timer.GetTime() - _enterStageTime;

    protected TimeSupplier _timer { get; private set; } = null!;
    protected Character attacker => attackerPuppet.mainCharacter;

    public abstract void OnEnterUnloadedContext();
    public abstract void OnEnterReloadingState();
    public abstract void OnEnterWarmupState();
    public abstract void OnEnterAttackingState();

    /// <summary>
    /// The clock and phase are set first, so the old state's Exit and the new one's Enter both see
    /// the new phase and an elapsed time counted from now. The attacker is told last, once Enter
    /// has done its work.
    /// </summary>
    public void EnterStage(PrimaryAttackStage stage)
    {
        (_enterStageTime, phase) = (_timer.GetTime(), stage);
        _currentState.Exit(this);
        if (_states.TryGetValue(stage, out var state))
        {
            _currentState = state;
            state.Enter(this);
        }
        else
            warning($"No state found for phase: {stage}");

        attacker.InvokeEnterAttackState(stage);
    }

    protected void Initialize(PuppetController puppetController, TimeSupplier timer) =>
        (attackerPuppet, _timer) = (puppetController, timer);

    /// <summary>The attack on the current target; none on other peers, or when the target has gone.</summary>
    protected Combat.EventInfo? CreateAttack()
    {
        if (!attacker.isLocal)
            return null;
        if (attacker.targeting.currentTarget is not { } target)
        {
            softWarning("Firing a projectile without a target.");
            return null;
        }

        var attack = attacker.modifiedDefinition.attack;
        // Decided when the attack is created: for a projectile that is at launch, so a later
        // change of zone does not alter the hit.
        var isCritical = attacker.targeting.CurrentTargetZone == TargetingZone.HighDamage;
        // Speed is narrowed to a byte and damage to a short to fit the event; a projectile's
        // flight time is worked out from this narrowed speed.
        return new Combat.EventInfo
        {
            attackerID = attacker.viewID,
            defenderID = target.viewID,
            projectileName = ResourceNames.PrimaryAttackProjectile,
            projectileSpeed = attack.projectileSpeed.ToByte(),
            baseDamage = attacker.deets.GetBase(CharacterDeetType.PrimaryAttackDamage).ToShort(),
            pushBackStrength = attack.pushBack,
            flags = CombatFlags.Primary | (isCritical ? CombatFlags.CriticalZone : CombatFlags.None),
        };
    }

    /// <summary>
    /// A visual that is null or no Behaviour is passed over. The hideable object is handed over as
    /// a function, so it is looked up when the mimic asks for it.
    /// </summary>
    protected void HideWithAttacker(object visual) =>
        (visual as Behaviour)?.SceneObject.Add<VisioHideableMimic>().Setup(() => attacker.hideableObject);

    /// <summary>
    /// Paired with OnDisable, so that enabling again does not leave two death handlers. An attack
    /// cut off by disabling starts over from Unloaded.
    /// </summary>
    protected override void OnEnable()
    {
        attacker.health.events.onDeath += HandleDeath;
        EnterStage(PrimaryAttackStage.Unloaded);
    }

    protected override void OnDisable() => attacker.health.events.onDeath -= HandleDeath;

    protected override void OnUpdate() => _currentState.Update(this);

    private void HandleDeath() => EnterStage(PrimaryAttackStage.Unloaded);
}
