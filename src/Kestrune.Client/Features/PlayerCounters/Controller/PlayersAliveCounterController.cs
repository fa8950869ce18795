/*
 * Shows the number of living heroes in a label. Creation, initialization, death and destruction of
 * characters and the start of the match all lead to Refresh, which recounts from scratch and
 * compares the result with the previous count.
 */
namespace Kestrune.FeaturePlayerCounters.Controller;

/// <summary>Counts the heroes that still stand, and calls out the last five and the last two.</summary>
public sealed class PlayersAliveCounterController : ArenaBaseController
{
    internal Label _label = null!;

    private int _lastAlivePlayerCount;
    private int _totalPlayerCount;

    public PlayersAliveCounterController()
    {
        lifecycle.onInitialize += () => check(_label);
        lifecycle.onObserve += HandleObserve;
    }

    /// <summary>How many heroes the match began with.</summary>
    public int totalPlayerCount => _totalPlayerCount;

    private void HandleObserve()
    {
        lifecycle.Observe(arena.events.onCharacterCreated, _ => Refresh());
        lifecycle.Observe(arena.events.onCharacterFullyInitialized, _ => Refresh());
        lifecycle.Observe(arena.events.onCharacterDeath, _ => Refresh());
        lifecycle.Observe(arena.events.onCharacterDestroyed, _ => Refresh());
        lifecycle.Observe(arena.match.events.onStartMatch, HandleStartMatch);
    }

    private void HandleStartMatch()
    {
        // Taken only here, so it is 0 before the first match start and later deaths leave it as it
        // is.
        _totalPlayerCount = arena.characters.heroCharacters.Count;
        Refresh();
    }

    private void Refresh()
    {
        var alive = arena.characters.heroCharacters.Count(hero => hero.health.isAlive);
        // Only the exact steps from 6 to 5 and from 3 to 2 are called out: 7 to 4 stays silent,
        // and so does a repeated refresh at 5.
        if ((_lastAlivePlayerCount, alive) == (6, 5))
            arena.ShowHUDMessage(HUDMessageTypes.FivePlayersLeft, "Five players left!");
        else if ((_lastAlivePlayerCount, alive) == (3, 2))
            arena.ShowHUDMessage(HUDMessageTypes.OneEnemyLeftDuel, "Duel!");
        (_lastAlivePlayerCount, _label.Text) = (alive, alive.ToString());
    }
}
