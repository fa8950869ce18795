/*
 * Passes trigger contacts on as events, and can delay entry until an object stops and report exit
 * when it moves. OnTriggerStay handles both: a collider waits in one set until it rests, moves to
 * the other as onEnter fires, and leaves that one as onExit fires.
 */
namespace Kestrune.UI;

/// <summary>Relays the contacts of the trigger beside it, as events with this object and the other collider.</summary>
public sealed class ColliderTriggerRetranslator : Behaviour, ITriggerListener
{
    /// <summary>
    /// Compared with a squared length, so it stands for a speed of 0.001.
    /// </summary>
    private const float StoppedSpeedSquared = 0.000001f;

    public Event<SceneObject, Collider> onEnter = new($"{nameof(ColliderTriggerRetranslator)}.{nameof(onEnter)}");
    public Event<SceneObject, Collider> onExit = new($"{nameof(ColliderTriggerRetranslator)}.{nameof(onExit)}");
    public Event<SceneObject, Collider> onStay = new($"{nameof(ColliderTriggerRetranslator)}.{nameof(onStay)}");

    /// <summary>An object has entered only once it comes to rest inside.</summary>
    public bool stopToEnter;

    /// <summary>An object has left as soon as it moves again.</summary>
    public bool moveToExit;

    /// <summary>
    /// Inside but not yet reported as entered; filled only under stopToEnter.
    /// </summary>
    private readonly HashSet<Collider> _waitingForEnter = [];
    private readonly HashSet<Collider> _waitingForExit = [];

    public static bool IsStopped(Collider collider) => !IsMoving(collider);
    /// <summary>
    /// Without a body the comparison with null is false, so the collider counts as stopped.
    /// </summary>
    public static bool IsMoving(Collider collider) => collider.Body?.Velocity.LengthSquared() > StoppedSpeedSquared;

    public void EnableColliders() => SceneObject.Require<Collider>().Enabled = true;
    public void DisableColliders() => SceneObject.Require<Collider>().Enabled = false;

    public void OnTriggerEnter(Collider other)
    {
        if (Hears(other) && !stopToEnter)
            onEnter.Invoke(SceneObject, other);
    }

    public void OnTriggerStay(Collider other)
    {
        if (!Hears(other))
            return;
        // The check keeps an object that has already entered from being queued again on every
        // stay.
        if (stopToEnter && !_waitingForExit.Contains(other))
            _waitingForEnter.Add(other);
        // Remove succeeds once per queueing, so a resting object enters once, not at each stay.
        if (IsStopped(other) && _waitingForEnter.Remove(other))
        {
            _waitingForExit.Add(other);
            onEnter.Invoke(SceneObject, other);
        }

        onStay.Invoke(SceneObject, other);
        // Once out of the set, a moving object is queued again at its next stay under stopToEnter,
        // and can re-enter by stopping.
        if (moveToExit && IsMoving(other) && _waitingForExit.Remove(other))
            onExit.Invoke(SceneObject, other);
    }

    public void OnTriggerExit(Collider other)
    {
        // Under moveToExit, a collider that moved off earlier was already reported by
        // OnTriggerStay and has left the set.
        if (!Hears(other) || (moveToExit && !_waitingForExit.Contains(other)))
            return;
        onExit.Invoke(SceneObject, other);
        _waitingForEnter.Remove(other);
        _waitingForExit.Remove(other);
    }

    protected override void OnWake() =>
        ensure(SceneObject.Get<Collider>() is { IsTrigger: true },
            $"Collider on {SceneObject.Name} must be trigger collider");

    /// <summary>
    /// Contacts are ignored while disabled, so the sets may be out of date by now.
    /// </summary>
    protected override void OnEnable()
    {
        _waitingForEnter.Clear();
        _waitingForExit.Clear();
    }

    private bool Hears(Collider other) => Enabled && other.SceneObject.IsActive;
}
