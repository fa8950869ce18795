/*
 * Times round trips with small RPC probes sent on a repeating timer. Where the master has
 * authority, the probe goes to the master, which returns it with the actor and time unchanged;
 * otherwise the peer times the echo of its own message. As the sending time travels in the
 * message, no list of open probes is kept. Each result is smoothed, handed to the game and added
 * to the summary that is reported when the match ends.
 */
namespace Kestrune.Core.Controller;

/// <summary>Measures the round trip to whoever has authority, and reports it when the match ends.</summary>
public sealed class NetworkStatsController : ArenaBaseController
{
    private const float SAMPLE_INTERVAL = 0.25f;
    private const float RTT_SMOOTHING_FACTOR = 0.1f;
    private const string RpcToMaster = "RPCClientToMasterRTT";
    private const string RpcFromMaster = "RPCMasterToClientRTT";
    private const string RpcEcho = "RPCClientAuthorityRTT";

    private readonly LatencySummary _summary = new();
    private NetworkView _view = null!;
    private IAnalytics _analytics = null!;
    private SmoothedFloat _rtt;

    public NetworkStatsController()
    {
        lifecycle.AddDependency<RealtimeNetwork>();
        lifecycle.AddDependency<IAnalytics>(analytics => _analytics = analytics);
        lifecycle.onInitialize += () => _view = check(SceneObject.Get<NetworkView>());
        lifecycle.onObserve += HandleObserve;
    }

    private static RoomClient client => RoomSystem.Client;

    private void HandleObserve()
    {
        lifecycle.Observe(arena.match.events.onSetupFeaturesMatch, ResetSmoothing);
        lifecycle.Observe(arena.match.events.onBeginMatchEnd, Report);
        lifecycle.ObserveTimer(arena.events.onTimer, Probe, repeatInterval: SAMPLE_INTERVAL);
        lifecycle.ObserveNetwork(arena.events.onReceiveRPC, HandleReceiveRPC, _view.viewID);
        lifecycle.Observe(game.realtimeNetwork.events.onDisconnected, ResetSmoothing);
        lifecycle.Observe(game.realtimeNetwork.events.onConnected, ResetSmoothing);
    }

    /// <summary>
    /// Clears the running average alone; samples already in the summary still count in the report.
    /// </summary>
    private void ResetSmoothing() => _rtt.Reset();

    private void Probe()
    {
        if (!client.IsInRoom)
            return;

        if (game.networkAuthority == NetworkAuthority.MasterClient)
            Send(RpcToMaster, client.LocalActor, SyncedTime.time, RPCBehavior.HandleThenSend);
        else
            Send(RpcEcho, client.LocalActor, SyncedTime.time, RPCBehavior.SendThenHandle);
    }

    private void Send(string key, int actor, float sentAt, RPCBehavior behavior) => arena.events.SendRPC(
        key,
        (actor, sentAt),
        static (writer, probe) =>
        {
            // HandleReceiveRPC reads the values back in this order, so both places must change
            // together.
            writer.WriteInt(probe.actor);
            writer.WriteFloat(probe.sentAt);
        },
        behavior,
        _view.viewID);

    private void HandleReceiveRPC(int networkId, string key, IBinaryReader reader)
    {
        // Left before anything is read, since an RPC with another key may hold other data.
        if (key is not (RpcToMaster or RpcFromMaster or RpcEcho))
            return;

        reader.ReadInt(out int actor);
        reader.ReadFloat(out float sentAt);
        // The actor must be this peer, so that both times come from its own SyncedTime: sent at
        // 12.00 and back at 12.08 gives 0.08 seconds.
        if (key != RpcToMaster && actor == client.LocalActor && IsAnswerToThisPeer(key))
            Sample(SyncedTime.time - sentAt);
        else if (key == RpcToMaster && client.IsMaster && arena.events.Accepts(key, IsSentBy(actor)))
            Send(RpcFromMaster, actor, sentAt, RPCBehavior.HandleThenSend);
    }

    // A probe names its sender, and only the master answers one; an echo is this peer's own probe.
    private bool IsAnswerToThisPeer(string key) =>
        key == RpcFromMaster ? arena.events.IsFromMaster(key) : arena.events.Accepts(key, IsSentBy(client.LocalActor));

    private bool IsSentBy(int actor) => arena.events.rpcSender?.actorNumber == actor;

    private void Sample(float seconds)
    {
        // The summary gets the smoothed value, so the reported extremes are milder than those of
        // single probes.
        var smoothed = _rtt.Sample(seconds, RTT_SMOOTHING_FACTOR);
        game.SetRttWithMasterClient(smoothed);
        _summary.Add(smoothed);
    }

    private void Report()
    {
        // The pattern fails on null, so a match without a sample reports nothing.
        if (_summary.Figures is var (average, min, max))
            _analytics.ReportMatchLatency(average, min, max);
    }
}
