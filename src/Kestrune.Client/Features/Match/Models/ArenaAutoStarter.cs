using Kestrune.FeatureMatchMaking.Model;

namespace Kestrune.Core.Model;

/// <summary>
/// Counts a headless host's guests, so that its match can start as soon as all who are expected are in.
/// </summary>
public sealed class ArenaAutoStarter : ArenaComponent
{
    private MatchMaking _matchMaking = null!;

    public ArenaAutoStarter(Game game, Arena arena) : base(game, arena)
    {
        lifecycle.AddDependency<MatchMaking>(matchMaking => _matchMaking = matchMaking);
        if (game.isHeadlessClient)
            lifecycle.onObserve += () => lifecycle.Observe(arena.events.onUpdate, CountGuests);
    }

    public bool hasEveryoneArrived =>
        _matchMaking.expectedPlayers?.Count(player => !player.IsAiPlayer) == _matchMaking.connectionCount;

    private void CountGuests()
    {
        if (RoomSystem.Client.Room is { } room)
            _matchMaking.SetConnectionCount(room.Players.Count - 1);
    }
}
