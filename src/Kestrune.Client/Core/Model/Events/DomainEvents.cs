/*
 * Raises the per-frame and fixed-step events of one domain. The controller calls the update
 * methods with its lifecycle, and a detached lifecycle raises nothing. Each goes through Tick,
 * which sets the shared SyncedTime delta, invokes the handlers and sets the delta back to invalid.
 * Separately, a controller claims the domain with SetControllerContext and must release it before
 * another can.
 */
namespace Kestrune;

/// <summary>
/// The tick events of the game, an arena or a character. The domain's controller drives them, and
/// <see cref="SyncedTime.deltaT"/> is valid for exactly as long as their handlers run.
/// </summary>
public class DomainEvents : Events
{
    private const string ON_UPDATE = "DomainEvents.onUpdate";
    private const string ON_LATE_UPDATE = "DomainEvents.onLateUpdate";
    private const string ON_LATE_LATE_UPDATE = "DomainEvents.onLateLateUpdate";
    private const string ON_FIXED_UPDATE = "DomainEvents.onFixedUpdate";
    private const string ON_LATE_FIXED_UPDATE = "DomainEvents.onLateFixedUpdate";
    private const string ON_TIMER = "DomainEvents.onTimer";

    public Event onUpdate = new(ON_UPDATE);
    /// <summary>
    /// Shares its name with onUpdate, so text that prints the event name cannot tell the two apart.
    /// </summary>
    public Event onUpdateEvenWhenDead = new(ON_UPDATE);
    public Event onLateUpdate = new(ON_LATE_UPDATE);
    public Event onLateLateUpdate = new(ON_LATE_LATE_UPDATE);
    public Event onFixedUpdate = new(ON_FIXED_UPDATE);
    public TimerEvent onTimer = new(ON_TIMER);
    public Event onLateFixedUpdate = new(ON_LATE_FIXED_UPDATE);

    /// <summary>
    /// Context.invalid means unclaimed; SetControllerContext and ClearControllerContext both test
    /// against it.
    /// </summary>
    private Context _expectedControllerContext = Context.invalid;

    public void Update(Lifecycle controllerLifecycle)
    {
        if (controllerLifecycle.attached)
            Tick(Clock.Delta, onUpdate);
    }

    public void UpdateEvenWhenDead(Lifecycle controllerLifecycle)
    {
        if (controllerLifecycle.attached)
            Tick(Clock.Delta, onUpdateEvenWhenDead);
    }

    public void LateUpdate(Lifecycle controllerLifecycle)
    {
        if (!controllerLifecycle.attached)
            return;
        // Both events run within one Tick, so every onLateUpdate handler comes before the first
        // onLateLateUpdate handler and both see the same delta.
        Tick(Clock.Delta, onLateUpdate, onLateLateUpdate);
        // Runs after Tick has reset the delta, so the frame's value does not carry over to the
        // timer.
        onTimer.Invoke();
    }

    public void FixedUpdate(Lifecycle controllerLifecycle)
    {
        // Uses the fixed step, not the frame time, for both events.
        if (controllerLifecycle.attached)
            Tick(Clock.FixedDelta, onFixedUpdate, onLateFixedUpdate);
    }

    /// <summary>Claims the domain for one controller; a second claim fails until the first is cleared.</summary>
    public void SetControllerContext(Context newContext)
    {
        check(_expectedControllerContext.IsEqual(Context.invalid), "Controller context being set twice");
        _expectedControllerContext = newContext;
    }

    public void ClearControllerContext()
    {
        check(
            !_expectedControllerContext.IsEqual(Context.invalid),
            "Controller context was not set before clearing");
        // Takes no context to compare, so it releases the claim whoever holds it.
        _expectedControllerContext = Context.invalid;
    }

    private static void Tick(float delta, Event first, Event? second = null)
    {
        SyncedTime.SetDeltaT(delta);
        first.Invoke();
        second?.Invoke();
        // Resetting makes a read of the delta outside a tick yield the invalid marker, not a stale
        // frame time.
        SyncedTime.SetDeltaT(SyncedTime.INVALID_DELTA_T);
    }
}
