/*
 * Hands the item's network view to the master and polls the body's speed until it first rests. On
 * initialising and on each change of master, the current master takes the view over unless it has
 * it already. A repeating timer runs the rest check on every peer, but only the master announces
 * the result. The body is frozen and its stream switched off when that call arrives, not when the
 * check succeeds.
 */
namespace Kestrune.FeatureConsumables.Controller;

/// <summary>
/// For an item that moves under physics: the master simulates it, and freezes it everywhere once it rests.
/// </summary>
public sealed class RigidBodyNetworkSyncController : ArenaBaseController, IRoomListener
{
    public const string StopPhysicsProcessingAndNetworkSyncing = nameof(StopPhysicsProcessingAndNetworkSyncing);

    private const float CheckInterval = 0.1f;
    private const float RestingSquaredSpeed = 0.0001f;

    private RigidBody rigidbody = null!;
    private NetworkView networkView = null!;
    private bool _hasRested;

    public RigidBodyNetworkSyncController()
    {
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
        lifecycle.onUnobserve += () => RoomSystem.Client.RemoveListener(this);
    }

    void IRoomListener.OnMasterChanged(RoomPlayer master) => TakeOverAsMaster();

    private void HandleInitialize()
    {
        rigidbody = SceneObject.Require<RigidBody>();
        networkView = check(SceneObject.GetInChildren<NetworkView>());
        networkView.Allocate(check(RoomSystem.Client.Room).MasterActor);
        TakeOverAsMaster();
    }

    private void HandleObserve()
    {
        RoomSystem.Client.AddListener(this);
        lifecycle.ObserveTimer(arena.events.onTimer, CheckForRest, repeatInterval: CheckInterval);
        lifecycle.ObserveNetwork(arena.events.onReceiveRPC, HandleReceiveRPC, networkView.viewID);
    }

    private void TakeOverAsMaster()
    {
        if (game.isMasterClient && !networkView.isLocal)
            networkView.TakeOver();
    }

    private void CheckForRest()
    {
        // Squares are compared, so the limit is a speed of 0.01: at 0.02 the square is 0.0004 and
        // the body still counts as moving.
        if (_hasRested || rigidbody.Velocity.LengthSquared() >= RestingSquaredSpeed)
            return;
        _hasRested = true;
        // The call is buffered, so a peer that joins later freezes the item too.
        if (game.isMasterClient)
            arena.events.SendRPC(StopPhysicsProcessingAndNetworkSyncing, RPCBehavior.SendAndBuffer, networkView.viewID);
    }

    private void HandleReceiveRPC(int networkId, string key, IBinaryReader reader)
    {
        if (key != StopPhysicsProcessingAndNetworkSyncing || !arena.events.IsFromMaster(key))
            return;
        rigidbody.IsKinematic = true;
        networkView.streamMode = StreamMode.Off;
    }
}
