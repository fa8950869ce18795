/*
 * Runs a match that the last living hero wins: it equips the heroes, starts the circle, keeps the
 * countdown in step with it, ends the match and ranks the players. The constructor collects the
 * circle and the timer, and HandleObserve ties events to the handlers. HandleDeath queues each
 * player's autopsy and asks to quit when at most one hero is left; RankPlayers later reads the
 * same queue, so its order decides the places of the dead.
 */
using Kestrune.FeatureAbilityToken.Model;
using Kestrune.FeatureCircleOfDeath.Model;
using Kestrune.FeatureCountdownTimer.Model;

namespace Kestrune.GameModeBattleRoyale;

/// <summary>Everyone for themselves inside the closing circle, until one is left.</summary>
public sealed class BattleRoyale : GameMode<BattleRoyaleDefinition>
{
    private static readonly Color ShrinkingColor = Color.Hex(0xFFEB04);

    private readonly Queue<AutopsyReport> _autopsies = [];
    private RemoteCircleOfDeath _remoteCircleOfDeath = null!;
    private CountdownTimer _timer = null!;

    public BattleRoyale(Game game, Arena arena) : base(game, arena)
    {
        lifecycle.AddDependency<SpawnPoints>();
        lifecycle.AddDependency<RemoteCircleOfDeath>(circle => _remoteCircleOfDeath = circle);
        lifecycle.AddDependency<CountdownTimer>(timer => _timer = timer);
        lifecycle.onInitialize += SetTimer;
        lifecycle.onObserve += HandleObserve;
    }

    private CharacterList heroes => arena.characters.heroCharacters;

    /// <summary>Counts down the circle's current phase.</summary>
    public static void SyncTimerWithCircle(CountdownTimer timer, RemoteCircleOfDeath circle)
    {
        // Blinks only while the circle is smaller than its origin radius; at an equal radius, a
        // blink left from an earlier phase is stopped.
        if (circle.currentRadius < circle.originRadius)
            timer.Blink(ShrinkingColor);
        else
            timer.StopBlinking();
        timer.SetCountdownDuration(circle.duration);
    }

    /// <summary>
    /// Also runs at initialization, so the countdown is set before the circle raises its first
    /// event.
    /// </summary>
    public void SetTimer() => SyncTimerWithCircle(_timer, _remoteCircleOfDeath);

    /// <summary>
    /// A second way to end the match, checked on the arena's timer, for when every hero is dead but
    /// no autopsy led to a quit. An empty hero list passes the check too, so the test for a running
    /// match matters.
    /// </summary>
    public void FailSafeCheckEndOfMatchCondition()
    {
        foreach (var hero in heroes)
        {
            if (hero.health.isAlive)
                return;
        }

        if (!arena.match.isInProgress || arena.quitting)
            return;

        warning("Match ending through fail-safe");
        arena.RequestQuit(ArenaQuitReason.GameModeFailSafeQuit);
    }

    /// <summary>The dead in the order they fell, then whoever is leaving, then the survivors as they joined.</summary>
    protected override void RankPlayers(ref ClientMatchEndData matchEndData, string? quittingPlayerId)
    {
        var winnerDetermined = matchEndData.winnerDetermined;
        var remaining = heroes.ToList();
        // Ranks count from 0 for the best and are handed out from the worst up. With four heroes
        // and three autopsies, the dead get 3, 2 and 1, and the survivor gets 0.
        var rank = remaining.Count - 1;
        foreach (var report in _autopsies)
            Place(report.character.playerID, rewarded: true);

        // Breaks when an autopsy matches nobody left in the list, since rank drops but no one is
        // removed. With four heroes and one of them queued twice, rank is 1 while three remain.
        ensure(remaining.Count == rank + 1,
            $"[BattleRoyale][RankPlayers] Somehow some players didn't die before the end of the battle, so some ranks "
            + $"might be wrong.LastRank={rank}\ndead:{string.Join(" ;", heroes.Except(remaining))}\n"
            + $"alive:{string.Join(" ;", remaining)}\n");

        // A quitter who has already died is no longer in the list and keeps the place given above.
        if (remaining.Find(hero => hero.playerID == quittingPlayerId) is { } quitter)
            Place(quitter.playerID, rewarded: false);

        // The last to join takes the worst place that is left, so the first takes the best.
        rank = remaining.Count - 1;
        while (remaining is [.., var last])
            Place(last.playerID, winnerDetermined);

        // Must take the player out of the remaining list, or the loop over the survivors would not
        // end.
        void Place(string playerId, bool rewarded)
        {
            _playerRanksMap[playerId] = GameModePlayerResult.At(rank, winnerDetermined && rank == 0, rewarded);
            remaining.RemoveIf(hero => hero.playerID == playerId);
            rank--;
        }
    }

    private void HandleObserve()
    {
        var (match, circle) = (arena.match.events, _remoteCircleOfDeath.events);
        lifecycle.Observe(arena.events.onPostReportAutopsy, HandleDeath);
        lifecycle.ObserveTimer(arena.events.onTimer, FailSafeCheckEndOfMatchCondition);
        lifecycle.Observe(match.onStartMatch, StartMatch);
        lifecycle.Observe(match.onRoundStart, _ => UnblockMovementAndAttacksForAllLocalPlayers());
        lifecycle.Observe(match.onSetupFeaturesMatch, EquipHeroes);
        // Each new phase has its own duration, so the countdown is set again at every change.
        lifecycle.Observe(circle.onStartHang, SetTimer);
        lifecycle.Observe(circle.onStartShrinking, SetTimer);
        lifecycle.Observe(circle.onStartMoveTo, SetTimer);
    }

    // The tokens of the fallen are laid from here on: a peer that joins the match late still holds its start while
    // the others fight, and would miss those dropped meanwhile, which stay on the ground everywhere else.
    private void EquipHeroes()
    {
        foreach (var hero in heroes)
            hero.components.AddEnabled(new BattleRoyaleCharacter(game, arena, hero, definition));
        arena.components.AddEnabled(new DropAbilityTokensOnCharacterDeath(game, arena));
    }

    private void StartMatch() => _remoteCircleOfDeath.RequestStart();

    private void HandleDeath(AutopsyReport report)
    {
        if (!report.character.isPlayer)
            return;

        _autopsies.Enqueue(report);
        // Counts on the dead staying in the hero list. With five heroes, the third autopsy leaves
        // two and announces the duel, and the fourth leaves one and ends the match.
        var alive = heroes.Count - _autopsies.Count;
        if (alive <= 1)
            arena.RequestQuit(ArenaQuitReason.GameModeFinish);
        else if (alive == 2 && arena.match.isInProgress)
            arena.ShowHUDMessage(HUDMessageTypes.OneEnemyLeftDuel, "Duel!");
    }
}
