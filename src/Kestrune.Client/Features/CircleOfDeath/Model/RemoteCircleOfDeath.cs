/*
 * Holds this peer's copy of the circle: where it is now, where the running node began and where it
 * is to end. The Set methods record a node's ends and damage, and the Notify methods record its
 * type and raise the matching event; UpdateCircleOfDeath then draws the current circle towards
 * whatever values it is given. A repeating timer hurts characters outside the current circle, and
 * the playable area's point and radius queries are answered from that same circle. RequestStart
 * and RequestStop change nothing here: they raise events that MasterCircleOfDeath observes.
 */
namespace Kestrune.FeatureCircleOfDeath.Model;

public sealed class RemoteCircleOfDeathEvents : Events
{
    /// <summary>Carries the centre and the radius.</summary>
    public Event<Vector3, float> onUpdateCircleOfDeath = new("RemoteCircleOfDeathEvents.onUpdateCircleOfDeath");

    public Event onRequestStart = new("RemoteCircleOfDeathEvents.onRequestStart");
    public Event onRequestStop = new("RemoteCircleOfDeathEvents.onRequestStop");
    public Event onStartHang = new("RemoteCircleOfDeathEvents.onStartHang");
    public Event onStartShrinking = new("RemoteCircleOfDeathEvents.onStartShrinking");
    public Event onStartMoveTo = new("RemoteCircleOfDeathEvents.onStartMoveTo");
}

/// <summary>The circle as this peer has it. It hurts the characters simulated here that stand outside.</summary>
public class RemoteCircleOfDeath : ArenaComponent
{
    /// <summary>
    /// The repeat interval of the damage timer. Each tick deals the whole of damagePerSecond, so
    /// that amount is a rate per second only while this stays 1.
    /// </summary>
    public const float DAMAGE_FREQUENCY = 1;

    /// <summary>The radius of a circle that has not started, which holds any arena.</summary>
    public const float OPEN_RADIUS = 100000;

    private const float ArrivalDistance = 1.5f;
    private const float RadiusSnap = 0.001f;

    private PlayableArea _playableArea = null!;

    public RemoteCircleOfDeath(Game game, Arena arena) : base(game, arena)
    {
        lifecycle.AddDependency<PlayableArea>(area => _playableArea = area);
        lifecycle.onObserve += HandleObserve;
        // HandleObserve adds this handler directly and not through lifecycle.Observe, so it has to
        // be taken off by hand.
        lifecycle.onUnobserve += () => _playableArea.events.onValidatePoint -= ValidatePoint;
    }

    public RemoteCircleOfDeathEvents events { get; } = new();
    public CircleOfDeathDefinition? definition { get; private set; }
    public Vector3 currentPosition { get; private set; }
    public float currentRadius { get; private set; } = OPEN_RADIUS;

    /// <summary>Where the running node starts.</summary>
    public Vector3 originPosition { get; private set; }

    public float originRadius { get; private set; } = OPEN_RADIUS;

    /// <summary>Where the running node ends.</summary>
    public Vector3 nextPosition { get; private set; }

    public float nextRadius { get; private set; } = OPEN_RADIUS;
    public float damagePerSecond { get; private set; }

    /// <summary>Of the running hang or shrink; 0 for a move.</summary>
    public float duration { get; private set; }

    public CircleOfDeathNodeType previousNodeType { get; private set; }

    /// <summary>How many nodes of the course have begun since the circle last started, the running one included.</summary>
    public int nodesBegun { get; private set; }

    /// <summary>When the running hang or shrink ends, on this peer's clock.</summary>
    public DateTime runningNodeEnd { get; internal set; }

    /// <summary>
    /// The right side is read before either target is written, so the old type moves to
    /// previousNodeType: after Hang, setting Shrink gives previous Hang and current Shrink. Setting
    /// the same type twice makes both equal.
    /// </summary>
    public CircleOfDeathNodeType currentNodeType
    {
        get;
        private set => (previousNodeType, field) = (field, value);
    }

    /// <summary>
    /// The exact comparison of radii can succeed because UpdateCircleOfDeath snaps the radius to
    /// its target; the centre is not snapped and so gets a tolerance.
    /// </summary>
    public bool IsApproxNearDestination =>
        currentRadius == nextRadius && Vector3.Distance(currentPosition, nextPosition) < ArrivalDistance;

    public override Type GetDependencyType() => typeof(RemoteCircleOfDeath);

    /// <summary>Only the master's request counts.</summary>
    public void RequestStart() => Request(events.onRequestStart);

    /// <inheritdoc cref="RequestStart"/>
    public void RequestStop() => Request(events.onRequestStop);

    /// <summary>Closes at least half of the gap to the given circle.</summary>
    public void UpdateCircleOfDeath(Vector3 position, float radius)
    {
        // A frame of 0.02 s is raised to a share of 0.5, so a radius of 100 heading for 80 becomes
        // 90; a frame of 1 s or longer lands on the target at once.
        var share = Math.Clamp(Clock.Delta, 0.5f, 1);
        currentPosition += (position - currentPosition) * share;
        currentRadius += (radius - currentRadius) * share;

        // Halving alone can stick one rounding step short, and a move would then never arrive.
        if (MathF.Abs(radius - currentRadius) < RadiusSnap)
            currentRadius = radius;
        // Listeners get the smoothed values, not the ones passed in.
        events.onUpdateCircleOfDeath.Invoke(currentPosition, currentRadius);
    }

    public void SetHangNode(CircleOfDeathHangArgs node)
    {
        // A hang starts and ends at the same place. The current circle only steps towards it: from
        // the open radius of 100000, a hang of radius 50 first gives 50025.
        SetNode(node, node.position, node.radius, node.hangTime);
        UpdateCircleOfDeath(node.position, node.radius);
    }

    /// <summary>
    /// Records the ends only; the current circle stays put until UpdateCircleOfDeath is called.
    /// </summary>
    public void SetShrinkNode(CircleOfDeathShrinkArgs node) =>
        SetNode(node, node.fromPosition, node.fromRadius, node.duration);

    public void SetMoveNode(CircleOfDeathMoveArgs node)
    {
        // The origin takes the current radius, so the update below shifts the centre towards
        // fromPosition and leaves the radius alone.
        SetNode(node, node.fromPosition, currentRadius, 0);
        UpdateCircleOfDeath(originPosition, originRadius);
    }

    public void NotifyStartHang() => Notify(CircleOfDeathNodeType.Hang, events.onStartHang);

    public void NotifyStartShrink() => Notify(CircleOfDeathNodeType.Shrink, events.onStartShrinking);

    public void NotifyStartMove() => Notify(CircleOfDeathNodeType.Move, events.onStartMoveTo);

    /// <summary>
    /// Writes the current circle directly, so it jumps open without smoothing and without
    /// onUpdateCircleOfDeath. The last type stays readable in previousNodeType.
    /// </summary>
    public void Reset()
    {
        currentRadius = originRadius = nextRadius = OPEN_RADIUS;
        currentPosition = originPosition = nextPosition = Vector3.Zero;
        damagePerSecond = 0;
        nodesBegun = 0;
        currentNodeType = CircleOfDeathNodeType.Unknown;
    }

    public virtual bool ShouldDealDamageToCharacter(Character character) =>
        character is { invunerable: false, isLocal: true };

    private void Request(Event request)
    {
        // A headless client passes as well as the master; on any other peer the request is dropped
        // silently.
        if (game.isMasterClient || game.isHeadlessClient)
            request.Invoke();
    }

    private void SetNode(ICircleOfDeathNode node, Vector3 fromPosition, float fromRadius, float seconds)
    {
        (originPosition, originRadius) = (fromPosition, fromRadius);
        (nextPosition, nextRadius) = (node.position, node.radius);
        (damagePerSecond, duration) = (node.damagePerSecond, seconds);
        // Each call counts, so a node must be set once: MasterCircleOfDeath.Resume works out the
        // rest of the course from this number.
        nodesBegun++;
    }

    private void Notify(CircleOfDeathNodeType type, Event started)
    {
        // Set before the event, so that handlers already read the new type and the one before it.
        currentNodeType = type;
        started.Invoke();
    }

    private void HandleObserve()
    {
        lifecycle.ObserveTimer(arena.events.onTimer, HandleTimer, repeatInterval: DAMAGE_FREQUENCY);
        lifecycle.Observe(arena.match.events.onSetupFeaturesMatch, HandleSetupFeatures);
        lifecycle.Observe(_playableArea.events.onClipRadius, ClipRadius);
        _playableArea.events.onValidatePoint += ValidatePoint;
    }

    private void HandleSetupFeatures()
    {
        definition ??= CircleOfDeathDefinition.Of(arena);
        // Passing the circle its own values moves nothing, but raises onUpdateCircleOfDeath so
        // that listeners learn them.
        UpdateCircleOfDeath(currentPosition, currentRadius);
    }

    private void HandleTimer()
    {
        // Zero, as after Reset, ends here, and so does any rate below 1, such as 0.5.
        if (damagePerSecond < 1)
            return;

        foreach (var character in arena.characters.allCharacters)
        {
            // The registry also lists characters that have been destroyed.
            if (character.enabled && ShouldDealDamageToCharacter(character) && IsOutside(character.position))
                arena.combat.SendSelfInflicted(character, damagePerSecond, CombatFlags.CircleOfDeath);
        }
    }

    /// <summary>
    /// The buffer narrows the circle: with radius 20 and buffer 2, a point 19 away is outside, and
    /// one exactly 18 away is still inside. A buffer larger than the radius puts every point
    /// outside.
    /// </summary>
    private bool IsOutside(Vector3 position, float bufferSpace = 0) =>
        (position - currentPosition).Flat.Length() > currentRadius - bufferSpace;

    /// <summary>
    /// Only ever adds a reason to reject the point; a verdict that is already invalid stays so.
    /// </summary>
    private void ValidatePoint(PlayableArea.QueryInfo query, PlayableAreaState state) =>
        state.isInvalid |= IsOutside(query.position, query.bufferSpace);

    /// <summary>
    /// The multiplier applies before the buffer: radius 20, multiplier 0.5 and buffer 3 give 7,
    /// while radius 4 would give -1 and is held at 0.
    /// </summary>
    private void ClipRadius(PlayableArea.QueryInfo query, ref ClipFloatState radius) =>
        radius.Clip(MathF.Max(currentRadius * query.radiusMuliplier - query.bufferSpace, 0));
}
