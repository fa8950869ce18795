/*
 * Keeps this peer's circle in step with the nodes that the master announces. An RPC puts the new
 * node into the shared RemoteCircleOfDeath, and each update then works out the position and radius
 * from it. Hangs and shrinks are read off the clock, while a move follows a navigation agent, so
 * nothing more is sent between one node and the next. Both ways end in SetCircleOfDeathData, which
 * draws the circle and writes the result back to the model. The model is created on
 * initialization, which must come before the circle is first drawn.
 */
using Kestrune.FeatureCircleOfDeath.Model;

namespace Kestrune.FeatureCircleOfDeath.Controller;

/// <summary>Receives the master's nodes, moves the circle along them, and draws it.</summary>
public class RemoteCircleOfDeathController : ArenaBaseController
{
    public const string RPC_START_HANGING = "RPC_START_HANGING_COD";
    public const string RPC_START_SHRINKING = "RPC_START_SHRINKING_COD";
    public const string RPC_START_MOVING = "RPC_START_MOVING_COD";
    public const string RPC_STOP = "RPC_STOP_COD";
    public const float STOPPING_DISTANCE = 2;

    /// <summary>The first nodes of a match pass unannounced.</summary>
    private const float QuietSeconds = 10;

    /// <summary>Past this radius the circle is out of everyone's sight.</summary>
    private const float LargestDrawnRadius = 500;

    public float scaleFactor = 2;
    internal NavigationAgent _movementOnlyAgent = null!;
    internal RenderMaterial _materialMaster = null!;
    internal Decal _decalProjector = null!;
    internal SceneObject _movementPivot = null!;

    /// <summary>One metre in radius; it is widened with the circle.</summary>
    internal SceneObject? _wall;

    internal AudioEventData? _firstChangeAudioEvent;
    internal Vector3 _offset = Vector3.Zero;
    internal ShaderProperty _scalePropertyName = "_scale";

    private RemoteCircleOfDeath _circle = null!;

    /// <summary>
    /// Stays at the largest value until the match starts, which keeps Announce quiet until then.
    /// </summary>
    private float _matchStartTime = float.MaxValue;
    /// <summary>
    /// Once set it is not cleared here, and SetCircleOfDeathData then leaves the circle as it
    /// stood.
    /// </summary>
    private bool _matchOver;

    public RemoteCircleOfDeathController()
    {
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
        lifecycle.onEnable += Open;
        lifecycle.onDisable += Open;
    }

    /// <summary>
    /// Lets a subclass supply its own model; HandleInitialize calls it once and adds the result to
    /// the arena's components.
    /// </summary>
    protected virtual RemoteCircleOfDeath GenerateComponent() => new(game, arena);

    private void HandleInitialize()
    {
        check(_movementOnlyAgent);
        _decalProjector.Material = _materialMaster;
        _circle = arena.components.AddEnabled(GenerateComponent());
    }

    private void HandleObserve()
    {
        lifecycle.Observe(arena.events.onUpdate, HandleUpdate);
        lifecycle.ObserveNetwork(arena.events.onReceiveRPC, HandleReceiveRPC);
        lifecycle.Observe(arena.events.onGameplayFinished, _ => _matchOver = true);
        lifecycle.Observe(arena.match.events.onStartMatch, () => _matchStartTime = arena.match.startSyncedTime);
    }

    private void HandleUpdate()
    {
        // With no node running there is nothing to work out, so the circle stays as Open or the
        // last update left it.
        if (!FeaturesToggled.CircleOfDeath.isOn || _circle.currentNodeType == CircleOfDeathNodeType.Unknown)
            return;

        if (_circle.currentNodeType != CircleOfDeathNodeType.Move)
            FollowTimedNode();
        else if (HasAgentArrived())
            SetCircleOfDeathData(_circle.nextPosition, _circle.nextRadius);
        else
            SetCircleOfDeathData(_movementOnlyAgent.SceneObject.Position, _circle.currentRadius);
    }

    /// <summary>A hang or a shrink goes from where the node starts to where it ends as its time runs out.</summary>
    private void FollowTimedNode()
    {
        // With 5 of 20 seconds left the share is 0.25, so a shrink from radius 40 to 20 stands at
        // 20 + 20 * 0.25 = 25. The clamp holds the circle at its end once time is up, and a
        // duration of 0 goes straight there instead of dividing by zero.
        var secondsLeft = (float)(_circle.runningNodeEnd - Clock.UtcNow).TotalSeconds;
        var shareLeft = _circle.duration == 0 ? 0 : Scalar.Clamp01(secondsLeft / _circle.duration);
        SetCircleOfDeathData(
            Vector3.Lerp(_circle.nextPosition, _circle.originPosition, shareLeft),
            _circle.nextRadius + (_circle.originRadius - _circle.nextRadius) * shareLeft);
    }

    // An agent that finds no way to the end point stops short, and the course must still go on.
    private bool HasAgentArrived() =>
        !_movementOnlyAgent.IsMoving
        || Vector3.Distance(_movementOnlyAgent.SceneObject.Position, _circle.nextPosition) < STOPPING_DISTANCE;

    private void HandleReceiveRPC(int networkId, string key, IBinaryReader reader)
    {
        // A key that did not come from the master matches no case, so its payload is not read.
        switch (key)
        {
            case RPC_START_HANGING when arena.events.IsFromMaster(key):
                StartHanging(reader.ReadSerializable<CircleOfDeathHangArgs>());
                break;
            case RPC_START_SHRINKING when arena.events.IsFromMaster(key):
                StartShrinking(reader.ReadSerializable<CircleOfDeathShrinkArgs>());
                break;
            case RPC_START_MOVING when arena.events.IsFromMaster(key):
                StartMoving(reader.ReadSerializable<CircleOfDeathMoveArgs>());
                break;
            case RPC_STOP when arena.events.IsFromMaster(key):
                _circle.Reset();
                // Widens the circle at once, since HandleUpdate draws nothing while the node type
                // is Unknown.
                Open();
                break;
        }
    }

    private void StartHanging(CircleOfDeathHangArgs node)
    {
        // An agent still under way from a move would otherwise walk on during the hang.
        _movementOnlyAgent.Stop();
        _circle.runningNodeEnd = Clock.UtcNow.AddSeconds(node.hangTime);
        _circle.SetHangNode(node);
        _circle.NotifyStartHang();
        Announce(HUDMessageTypes.CircleOfDeathHasStopped, "Circle of death will begin shortly!");
    }

    private void StartShrinking(CircleOfDeathShrinkArgs node)
    {
        var offset = arena.match.MasterTimeOffset;
        _movementOnlyAgent.Stop();
        // The end time comes on the master's clock, and the offset brings it onto this peer's.
        // Each term is at most about 3.2e18 ticks either way, so the sum cannot overflow a long,
        // and AtTicks then brings it within the calendar.
        _circle.runningNodeEnd = CircleOfDeathShrinkArgs.AtTicks(
            node.predictedTime.Ticks + Math.Clamp(offset.Ticks, -DateTime.MaxValue.Ticks, DateTime.MaxValue.Ticks));
        _circle.SetShrinkNode(node);
        _circle.NotifyStartShrink();
        Announce(HUDMessageTypes.CircleOfDeathIsShrinking, "Circle of death started shrinking!");
        log.Medium($"masterTimeOffset:{offset} _predictedTime:{_circle.runningNodeEnd} "
            + $"_predictedDuration:{node.duration} current:{Clock.UtcNow}");
    }

    private void StartMoving(CircleOfDeathMoveArgs node)
    {
        // The agent does not follow hangs and shrinks, so it is first put where the circle now
        // stands; otherwise the circle would jump back to where the agent last stopped.
        _movementOnlyAgent.Warp(_circle.currentPosition);
        _circle.SetMoveNode(node);
        _movementOnlyAgent.Speed = node.speed;
        _movementOnlyAgent.GoTo(node.position);
        _circle.NotifyStartMove();
        Announce(HUDMessageTypes.CircleOfDeathIsMoving, "Circle of death started moving!");
    }

    private void Announce(HUDMessageTypes type, string text)
    {
        // Silent when a node follows one of its own type, and until more than QuietSeconds have
        // passed since the start: for a match begun at 100, 110 is still quiet and 111 is not.
        if (_circle.currentNodeType == _circle.previousNodeType || _matchStartTime >= SyncedTime.time - QuietSeconds)
            return;

        arena.ShowHUDMessage(type, text);
        AudioServiceController.singleton?.EnqueueSfx(_firstChangeAudioEvent);
    }

    /// <summary>
    /// Needs _circle, so it may run only after HandleInitialize.
    /// </summary>
    private void Open() => SetCircleOfDeathData(Vector3.Zero, RemoteCircleOfDeath.OPEN_RADIUS);

    private void SetCircleOfDeathData(Vector3 position, float radius)
    {
        if (_matchOver)
            return;

        _movementPivot.ActiveSelf = radius < LargestDrawnRadius;
        _movementPivot.Position = position.Flat + _offset;
        // At the default factor of 2 the material receives the diameter: radius 30 gives 60.
        _materialMaster.Set(_scalePropertyName, scaleFactor * radius);
        _wall?.LocalScale = new Vector3(radius, 1, radius);
        // The model gets the position without _offset, which shifts only what is drawn.
        _circle.UpdateCircleOfDeath(position, radius);
    }
}
