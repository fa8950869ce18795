namespace Kestrune.Core.Controller;

/// <summary>
/// Ties combat to the network. Results go to every peer, the sender included, and wait there for the arena's next
/// update. It sits beside a network view whose id all peers share.
/// </summary>
public class CombatController : ArenaBaseController
{
    public const string RPC_ATTACK_RESULT = "HandleAttackSendResult";

    private readonly Queue<(Combat.EventInfo Info, bool IsOwn)> combatQueue = [];
    private int _networkId;

    public CombatController()
    {
        lifecycle.AddDependency<RealtimeNetworkRoom>();
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
    }

    protected virtual void ProcessAttackResult(Combat.EventInfo info) => arena.combat.ProcessAttackResult(info);

    protected virtual void HandleAttackRequest(Combat.EventInfo info)
    {
        if (game.networkAuthority != NetworkAuthority.LocalClient)
            error("Unsupported case");
        arena.combat.ProcessAttack(info);
    }

    private void HandleInitialize()
    {
        _networkId = SceneObject.Require<NetworkView>().viewID;
        arena.combat.TryEnable();
    }

    private void HandleObserve()
    {
        lifecycle.ObserveNetwork(arena.events.onReceiveRPC, HandleRPC, _networkId);
        lifecycle.Observe(arena.events.onUpdate, HandleUpdate);
        lifecycle.Observe(arena.combat.events.onAttackRequest, HandleAttackRequest);
        lifecycle.Observe(arena.combat.events.onAttackSendResult, HandleAttackSendResult);
    }

    private void HandleAttackSendResult(Combat.EventInfo info)
    {
        arena.combat.OnOwnResultSent(info);
        arena.events.SendRPC(RPC_ATTACK_RESULT, info, BinaryBufferUtils.WriteSerializable, networkId: _networkId);
    }

    private void HandleRPC(int networkId, string key, IBinaryReader reader)
    {
        if (key != RPC_ATTACK_RESULT)
            return;

        var info = reader.ReadSerializable<Combat.EventInfo>();
        var isOwn = arena.events.isOwnCall;
        if (arena.events.IsFromControllerOf(key, info.attackerID))
            combatQueue.Enqueue((info, isOwn));

        // Sent before the attacker was handed over: it is dropped, and no longer on its way.
        else if (isOwn)
            arena.combat.OnOwnResultBack(info);
    }

    // Results that arrive meanwhile wait for the next update.
    private void HandleUpdate()
    {
        for (var waiting = combatQueue.Count; waiting > 0; waiting--)
        {
            var (info, isOwn) = combatQueue.Dequeue();
            if (isOwn)
                arena.combat.OnOwnResultBack(info);
            ProcessAttackResult(info);
        }
    }
}
