using Kestrune.FeatureCircleOfDeath.Model;
using Kestrune.FeatureCountdownTimer.Model;
using Kestrune.FeatureLandMine.Model;

namespace Kestrune.GameModeDuels;

/// <summary>One against one, in rounds. The master decides each round, and every peer keeps the score.</summary>
public sealed class Duels : GameMode<DuelsDefinition>
{
    public const float DELAY_TO_ENDROUND = 2;
    public const int FIRST_PLACE = 0;
    public const int LAST_PLACE = 3;

    private const float DelayToNextRound = 2;
    private const float LethalDamage = 10000;

    private readonly Dictionary<string, int> _scoreBoard = [];
    private RemoteCircleOfDeath _remoteCircleOfDeath = null!;
    private MatchFlow _matchFlow = null!;
    private bool _signalingEnd;

    /// <summary>Whether a round's end has decided the match, which the master then ends.</summary>
    private bool _decided;

    /// <summary>
    /// The round's result as this peer judged it, and when it is due to be told: kept by every peer, so that one which
    /// becomes master before the old master told it tells it in its place.
    /// </summary>
    private RoundResult? _judged;

    private float _judgedEndTime;

    public Duels(Game game, Arena arena) : base(game, arena)
    {
        lifecycle.AddDependency<SpawnPoints>();
        lifecycle.AddDependency<RemoteCircleOfDeath>(circle => _remoteCircleOfDeath = circle);
        lifecycle.AddDependency<MatchFlow>(flow => _matchFlow = flow);
        lifecycle.AddDependency<CountdownTimer>();
        lifecycle.onInitialize += () => arena.components.AddEnabled(new RoundCharacterRespawn(game, arena));
        lifecycle.onObserve += HandleObserve;
    }

    private CharacterList heroes => arena.characters.heroCharacters;
    private ArenaConsumables? consumables => arena.components.GetOptional<ArenaConsumables>();

    /// <summary>A clean sweep, a close win, a close loss, or a loss without a round.</summary>
    public static int CalculateMatchRank(int roundsWon, int rounds, out bool isWinner)
    {
        isWinner = roundsWon > rounds / 2;
        return roundsWon == 0 ? LAST_PLACE : roundsWon == rounds ? FIRST_PLACE : isWinner ? 1 : 2;
    }

    /// <summary>A row of the backend's trophy table; row 0 is for a duel that was not played out.</summary>
    public static int GetTrophyRank(int roundsWon, int rounds) => (rounds, roundsWon) switch
    {
        (2, 2) => 1,
        (3, 2) => 2,
        (3, _) => 3,
        (2, _) => 4,
        _ => 0,
    };

    public int GetScore(Character character) => _scoreBoard.GetValueOrDefault(character.playerID);

    public bool ShouldTheGameEnd() => _scoreBoard.Values.DefaultIfEmpty().Max() >= definition.duels.howManyKillsToWin;

    /// <summary>The most rounds first.</summary>
    public List<Character> GetStandings() => [.. heroes.OrderByDescending(GetScore)];

    protected override void RankPlayers(ref ClientMatchEndData matchEndData, string? quittingPlayerId)
    {
        var (winnerDetermined, results) = (matchEndData.winnerDetermined, matchEndData.roundResults);
        var rounds = results.Count;
        foreach (var hero in heroes)
        {
            // The place goes by the rounds on record, the trophies by the score that this peer kept.
            var won = results.Count(result => result.winnerId == hero.playerID);
            var rank = CalculateMatchRank(won, rounds, out var isWinner);
            if (!winnerDetermined && hero.playerID == quittingPlayerId)
                rank = LAST_PLACE;

            var result = GameModePlayerResult.At(rank, isWinner && winnerDetermined, winnerDetermined);
            var score = GetScore(hero);
            result.trophyRank = GetTrophyRank(score, rounds);
            if (result.trophyRank == 0)
                softWarning(
                    $"undefined round result with {rounds} rounds and {score} won rounds for player {hero.playerID}");
            _playerRanksMap[hero.playerID] = result;
        }
    }

    private void HandleObserve()
    {
        lifecycle.Observe(arena.events.onPostReportAutopsy, HandlePostAutopsy);
        lifecycle.Observe(arena.match.events.onSetupFeaturesMatch, EquipHeroes);
        lifecycle.Observe(arena.match.events.onRoundStart, HandleRoundStart);
        lifecycle.Observe(arena.match.events.onRoundEnd, HandleRoundEnd);
        lifecycle.Observe(arena.events.onUpdate, EndRoundInPlaceOfMaster);
        lifecycle.Observe(arena.events.onUpdate, EndMatchInPlaceOfMaster);
    }

    private void EquipHeroes()
    {
        foreach (var hero in heroes)
            hero.components.AddEnabled(new DuelsCharacter(game, arena, hero, definition));
    }

    private void HandleRoundStart(int round)
    {
        (_signalingEnd, _judged) = (false, null);
        if (round > 1)
        {
            consumables?.SpawnConsumablesOnMasterClient();
            log.Low("Respawned Consumables");
        }

        UnblockMovementAndAttacksForAllLocalPlayers();
        _remoteCircleOfDeath.RequestStart();
    }

    private void HandlePostAutopsy(AutopsyReport report)
    {
        if (game.isMasterClient)
            EndRoundOnDeath(report.character);
        else
            KeepJudgement(report.character);
    }

    private void EndRoundOnDeath(Character dead)
    {
        if (arena.match.roundState != RoundState.Ongoing || _signalingEnd)
            softWarning("HandlePostAutopsy after round ended. Ignoring");
        else if (dead.isPlayer && Judge(dead) is { } result)
            PrepareEndOfRound(result);
    }

    // The first death decides, as it does on the master; the judgement is told only if this peer becomes master first.
    private void KeepJudgement(Character dead)
    {
        if (arena.match.roundState == RoundState.Ongoing && _judged is null && dead.isPlayer)
            (_judged, _judgedEndTime) = (Judge(dead), SyncedTime.time + DELAY_TO_ENDROUND);
    }

    // The master ends the match when the end of its deciding round comes back to it: one that left before then left the
    // match to be ended by this peer, master now.
    private void EndMatchInPlaceOfMaster()
    {
        if (!_decided || !game.isMasterClient || arena.quitting)
            return;

        log.Low("Ending the game that the master before decided");
        arena.RequestQuit(ArenaQuitReason.GameModeFinish);
    }

    private RoundResult? Judge(Character dead)
    {
        var others = heroes.Where(hero => hero.playerID != dead.playerID).ToList();
        switch (others.FindAll(hero => hero.health.isAlive))
        {
            case [var survivor]:
                return new(arena.match.roundCounter, survivor.playerID, dead.playerID);
            // A custom game without bots has a lone hero: like the reported one of two who fell together, it is the
            // last to die, and takes the round against nobody. Waiting for a rival would hold the round for ever.
            case [] when others.Count == 0:
                log.Low($"{dead.displayName} fell alone and takes the round");
                return new(arena.match.roundCounter, dead.playerID, null);
            case []:
                softWarning("all players are dead but the round didn't end. Need to undraw. "
                    + $"Assuming {dead.displayName} was the last to be killed");
                check(others.Count > 0);
                return new(arena.match.roundCounter, dead.playerID, others[0].playerID);
            default:
                warning("A player was killed but match won't end. Duels assume 2 players are online. "
                    + "Another player probably connected here");
                return null;
        }
    }

    private void PrepareEndOfRound(RoundResult result)
    {
        _signalingEnd = true;
        HoldTheRound();
        After(DELAY_TO_ENDROUND, () => arena.match.SignalClientsToEndRound(result));
    }

    // The master that judged the round left before it told the end: this peer, master now, ends the round as it judged
    // it, once the round would have ended.
    private void EndRoundInPlaceOfMaster()
    {
        if (_judged is not { } result || _signalingEnd || !game.isMasterClient || SyncedTime.time < _judgedEndTime)
            return;

        _judged = null;
        if (arena.match.roundState != RoundState.Ongoing || arena.quitting)
            return;

        log.Low("Ending the round that the master before judged");
        _signalingEnd = true;
        HoldTheRound();
        arena.match.SignalClientsToEndRound(result);
    }

    private void HoldTheRound()
    {
        ClearTheArena();
        foreach (var hero in heroes)
            hero.abilities.RequestReset();
        BlockMovementAndAttacksForAllLocalPlayers();
    }

    /// <summary>Nothing of the round outlives it: the creatures fall, and the pick-ups and the mines go.</summary>
    private void ClearTheArena()
    {
        foreach (var creature in arena.characters.GetAllCharacters(each => each is { isPlayer: false, isLocal: true }))
        {
            if (creature is { enabled: true, health.isAlive: true })
                creature.health.RequestHitpointChange(null, -LethalDamage);
        }

        consumables?.onCleaned.Invoke();
        log.Low("Cleared Arena Consumables");
        if (arena.components.GetOptional<LandMines>() is { } landMines)
            landMines.mines.Keys.ToList().ForEach(landMines.MarkAsExploded);
    }

    private void HandleRoundEnd(RoundResult result)
    {
        log.Low($"Round End. Round={result.number}. Winner={result.winnerId} Loser={result.loserId}");
        _judged = null;
        AnnounceWinner(result.winnerId);
        var winnerId = result.winnerId ?? "";
        _scoreBoard[winnerId] = _scoreBoard.GetValueOrDefault(winnerId) + 1;
        consumables?.RemoveAll();
        _decided = ShouldTheGameEnd();
        if (!_decided)
        {
            // Each peer counts down to the next round for itself; only the master announces it.
            BlockMovementAndAttacksForAllLocalPlayers();
            _remoteCircleOfDeath.RequestStop();
            After(DelayToNextRound, RestartRound);
        }
        else if (game.isMasterClient)
        {
            log.Low("Ending game!");
            arena.RequestQuit(ArenaQuitReason.GameModeFinish);
        }
    }

    private void AnnounceWinner(string? winnerId)
    {
        var winner = arena.characters.GetCharacter(winnerId);
        if (winner is { isLocalHumanPlayer: true })
            arena.ShowHUDMessage(HUDMessageTypes.YouWonDuel, "You won!");
        else if (winner is not null)
            arena.ShowHUDMessage(HUDMessageTypes.EnemyWonDuel, $"{winner.displayName} won!");
    }

    private void RestartRound()
    {
        _matchFlow.SetupForRoundRestart(game.isMasterClient);
        _matchFlow.Start();
    }

    // A new round would replace the flow that is leading out of the match.
    private void After(float seconds, Action step) => lifecycle.ObserveTimer(
        arena.events.onTimer,
        () =>
        {
            if (!arena.quitting)
                step();
        },
        SyncedTime.time + seconds,
        repeatCount: 1);
}
