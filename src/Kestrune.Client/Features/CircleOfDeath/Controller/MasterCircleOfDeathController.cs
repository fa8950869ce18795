using Kestrune.FeatureCircleOfDeath.Model;

namespace Kestrune.FeatureCircleOfDeath.Controller;

/// <summary>Announces each of the master's nodes to every peer, the master included.</summary>
public sealed class MasterCircleOfDeathController : ArenaBaseController
{
    private MasterCircleOfDeath _masterCircleOfDeath = null!;
    private RemoteCircleOfDeath _remoteCircleOfDeath = null!;

    /// <summary>Whether the circle was asked to start on this peer, as master, before it was hosted here.</summary>
    private bool _startAskedBeforeHosting;

    public MasterCircleOfDeathController()
    {
        lifecycle.AddDependency<RemoteCircleOfDeath>(remote => _remoteCircleOfDeath = remote);
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
    }

    private void HandleInitialize()
    {
        _masterCircleOfDeath = new MasterCircleOfDeath(game, arena);
        HostIfMaster();
    }

    // The mode may be set up before the room exists, when no peer knows yet that it will be the master.
    private void HostIfMaster()
    {
        if (game.isMasterClient && !arena.components.ComponentExists<MasterCircleOfDeath>())
            arena.components.AddEnabled(_masterCircleOfDeath);
    }

    // A peer that becomes master in mid-match, when the one before has left, takes the circle on: it starts it after the
    // quiet seconds if it had not started, or goes on from the node that every peer runs, or stops it if its round has
    // ended. A start that was asked of it while it was master but before it hosted the circle, as a duel's round may,
    // is kept for when it does.
    private void TakeOverIfMaster()
    {
        if (!game.isMasterClient || _masterCircleOfDeath.leads || !arena.match.isInProgress || arena.quitting)
            return;

        // Hosted after the set-up, it has missed the moment that it reads its design at.
        if (!arena.components.ComponentExists<MasterCircleOfDeath>())
        {
            _masterCircleOfDeath.definition ??= CircleOfDeathDefinition.Of(arena);
            HostIfMaster();
        }
        else if (_masterCircleOfDeath.enabled && _remoteCircleOfDeath.nodesBegun > 0)
        {
            // The master stops a round's circle when the round's end comes back to it: one that left before then
            // left the circle running, which the next round would find half closed.
            if (arena.match.roundState == RoundState.Ended)
                _masterCircleOfDeath.StopForAll();
            else
                _masterCircleOfDeath.Resume();
        }
        else if (_masterCircleOfDeath.enabled && _startAskedBeforeHosting)
        {
            _startAskedBeforeHosting = false;
            _masterCircleOfDeath.HandleRequestStart();
        }
    }

    private void HandleObserve()
    {
        var master = _masterCircleOfDeath.masterEvents;
        lifecycle.Observe(arena.match.events.onSetupCharactersMatch, HostIfMaster);
        lifecycle.Observe(arena.events.onUpdate, TakeOverIfMaster);
        lifecycle.Observe(master.onStartHanging, node => Send(RemoteCircleOfDeathController.RPC_START_HANGING, node));
        lifecycle.Observe(
            master.onStartShrinking, node => Send(RemoteCircleOfDeathController.RPC_START_SHRINKING, node));
        lifecycle.Observe(master.onStartMoveTo, node => Send(RemoteCircleOfDeathController.RPC_START_MOVING, node));
        lifecycle.Observe(
            _remoteCircleOfDeath.events.onRequestStart,
            () => _startAskedBeforeHosting = !arena.components.ComponentExists<MasterCircleOfDeath>());
        lifecycle.Observe(
            _remoteCircleOfDeath.events.onRequestStop,
            () =>
            {
                _startAskedBeforeHosting = false;
                arena.events.SendRPC(RemoteCircleOfDeathController.RPC_STOP);
            });
    }

    private void Send(string key, ICircleOfDeathNode node) => arena.events.SendRPC(key, node.Serialize);
}
