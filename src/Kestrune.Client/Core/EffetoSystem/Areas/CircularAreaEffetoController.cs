/*
 * Runs a damaging circle on the ground as a small state machine. Initialize builds the visuals and
 * hangs the object under its owner, and BeginEffect detaches it, sets its times and enters Active.
 * OnUpdate lets the current state act: Active calls back into ExecuteTick until the time is up,
 * and Exiting waits for the enter and exit effects. Leaving Exiting calls FinishEffect, which
 * hands the area back to its cache. Initialize must come before everything else, as it supplies
 * the clock and the owner.
 */
namespace Kestrune.Core.EffetoSystem;

public enum AreaEffetoPhase
{
    Unknown,
    Inactive,
    Entering,
    Active,
    Exiting,
    WaitingForVisuals,
}

/// <summary>One pooled area. Every peer shows it; the owner's peer turns its ticks into attacks.</summary>
public sealed class CircularAreaEffetoController : Behaviour, IAreaEffetoContext
{
    /// <summary>Whoever is this far above or below it is safe, so a jump clears it.</summary>
    private const float Thickness = 0.2f;

    private static readonly IAreaEffetoState emptyState = new InactiveAreaEffetoState();

    /// <summary>
    /// ChangeState refuses a phase that has no entry here. Unknown and Inactive share a state whose
    /// hooks do nothing.
    /// </summary>
    private readonly Dictionary<AreaEffetoPhase, IAreaEffetoState> _states = new()
    {
        [AreaEffetoPhase.Unknown] = emptyState,
        [AreaEffetoPhase.Inactive] = emptyState,
        [AreaEffetoPhase.Active] = new ActiveAreaEffetoState(),
        [AreaEffetoPhase.Exiting] = new ExitingAreaEffetoState(),
    };

    private BoonConfigScriptable _boonConfigScriptable = null!;
    private TimeSupplier _timeSupplier = null!;
    private PuppetController _puppetController = null!;
    private SceneObject _originalParent = null!;
    private Action<CircularAreaEffetoController> _returnToCacheAction = null!;
    private SceneObject? _mainVisuals;
    private IFollowEffetoVFXController _onEnterVfxController = null!;
    private IFollowEffetoVFXController _onExitVfxController = null!;
    private IAreaEffetoState _currentState = emptyState;
    private float _startTime;

    public AreaEffetoPhase phase { get; private set; }
    public float nextTick { get; private set; } = float.MaxValue;
    public float endTime { get; private set; } = float.MaxValue;
    public float currentTime => _timeSupplier.GetTime();
    /// <summary>
    /// Either effect still being active keeps the area in Exiting, and so out of the cache.
    /// </summary>
    public bool HasWaitingVisuals => _onEnterVfxController.isActiveSelf || _onExitVfxController.isActiveSelf;

    public void Initialize(
        EffetoAreaScriptable scriptable, TimeSupplier timeSupplier, PuppetController puppetController,
        Action<CircularAreaEffetoController> returnToCacheAction)
    {
        (_timeSupplier, _puppetController) = (timeSupplier, puppetController);
        (_originalParent, _returnToCacheAction) = (puppetController.SceneObject, returnToCacheAction);
        phase = AreaEffetoPhase.Unknown;
        SceneObject.HangUnder(_originalParent);
        // An area may have no main visual, hence the null checks wherever it is used.
        _mainVisuals = scriptable.main.visualTemplate?.Instantiate(SceneObject);
        _onEnterVfxController = SceneObject.CreateFollowVFX(timeSupplier, scriptable.cast);
        _onExitVfxController = SceneObject.CreateFollowVFX(timeSupplier, scriptable.postEffect);
    }

    /// <summary>Starts it where it already stands.</summary>
    public void BeginEffect(BoonConfigScriptable? boon)
    {
        // Without a boon there are no times or damage to run on, so the area goes straight back to
        // the cache and its phase does not change.
        if (boon is null)
        {
            warning($"Starting an area effect without any boon definition. Controller={SceneObject.Name}");
            FinishEffect();
            return;
        }

        SceneObject.Detach();
        (_startTime, _boonConfigScriptable) = (currentTime, boon);
        // The same size is the radius of the victim query in ExecuteHit, so the two change
        // together.
        _mainVisuals?.Scaled(boon.size);
        (nextTick, endTime) = (_startTime + boon.timeBetweenTicks, _startTime + boon.durationSeconds);
        // The times are set first because the active state compares them with the clock. Started
        // at 10 with 0.5 between ticks and a duration of 2, it ticks at 10.5, 11 and 11.5; at 12
        // the end is checked before the tick, so there is no fourth.
        ChangeState(AreaEffetoPhase.Active);
    }

    public void ChangeState(AreaEffetoPhase next)
    {
        if (!_states.TryGetValue(next, out var state))
        {
            warning($"There is no state of type {next}");
            return;
        }

        // The old state leaves while phase still has its old value. On the way from Exiting to
        // Inactive this is where FinishEffect runs, so the return callback must not start the same
        // area again from within.
        _currentState.Exit(this);
        (_currentState, phase) = (state, next);
        state.Enter(this);
    }

    public void ShowMainVisuals()
    {
        _onEnterVfxController.Play();
        _mainVisuals?.ActiveSelf = true;
    }

    public void HideMainVisuals()
    {
        _onExitVfxController.Play();
        _mainVisuals?.ActiveSelf = false;
    }

    public void ExecuteTick()
    {
        ExecuteHit(_puppetController.mainCharacter, _boonConfigScriptable);
        // Counts on from when the tick was due, not from now, so a slow frame does not shift the
        // later ticks. It advances on every peer, even where ExecuteHit does nothing.
        nextTick += _boonConfigScriptable.timeBetweenTicks;
    }

    public void FinishEffect()
    {
        // Put away under its owner before the callback, so the cache receives an area that is
        // already stowed.
        SceneObject.PutAway(_originalParent);
        _returnToCacheAction(this);
    }

    // An owner who has left the match takes the rest of its areas' time along.
    protected override void OnUpdate()
    {
        // Goes through ChangeState like a normal end, so the visuals are hidden and the exit
        // effect plays.
        if (phase == AreaEffetoPhase.Active && !_puppetController.IsAlive)
            ChangeState(AreaEffetoPhase.Exiting);
        _currentState.Update(this);
    }

    /// <summary>The boon's value is damage a second, as a share of the owner's attack.</summary>
    private void ExecuteHit(Character owner, BoonConfigScriptable boon)
    {
        // Only the owner's peer goes on, or each peer would request the same attack.
        if (!owner.isLocal)
            return;

        var (arena, centre) = (_puppetController.arena, SceneObject.Position);
        // Read afresh at every tick, so a change in the owner's attack counts from the next one.
        // With a strength of 200, a value of 0.5 and 0.25 seconds between ticks, one hit is 200 *
        // 0.5 * 0.25 = 25, which makes 100 a second.
        var strength = owner.deets.GetBase(CharacterDeetType.PrimaryAttackDamage)
            + owner.deets.GetBonus(CharacterDeetType.PrimaryAttackDamage);
        foreach (var victim in arena.QueryCharactersNearPoint(centre, boon.size))
        {
            if (victim == owner || victim.IsImmuneTo(boon.boonId) || (victim.position.Y - centre.Y).Abs() >= Thickness)
                continue;
            arena.combat.RequestAttack(new Combat.EventInfo
            {
                attackerID = owner.viewID,
                defenderID = victim.viewID,
                baseDamage = (strength * boon.value * boon.timeBetweenTicks).ToShort(),
                flags = boon.combatFlags,
                boonCauserId = boon.boonId,
            });
        }
    }
}
