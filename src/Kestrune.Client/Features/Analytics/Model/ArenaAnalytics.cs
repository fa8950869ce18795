/*
 * Collects the facts of a match from arena events and passes them to IAnalytics. The start handler
 * reports the match and notes the time, the autopsy handler notes how long the local human lived,
 * and token pick-ups are counted as they happen. Once the results are synced, all this is joined
 * with the local player's result into trophy milestones and one CompletedMatch. Durations are
 * measured from the noted start, so the start handler must have run first.
 */
using System.Globalization;
using Kestrune.FeatureAbilityToken.Model;

namespace Kestrune.FeatureAnalytics.Model;

/// <summary>Gathers the facts of one match and reports its start and its result.</summary>
public sealed class ArenaAnalytics : ArenaComponent
{
    private IAnalytics _analytics = null!;
    private LocalPlayerData? _localPlayerData;
    private float _matchStartTime;
    /// <summary>
    /// -1 means that no death was recorded. Only a battle royale death sets it, so in other modes
    /// -1 is what gets reported.
    /// </summary>
    private float _timeLived = -1;

    public ArenaAnalytics(Game game, Arena arena) : base(game, arena)
    {
        lifecycle.AddDependency<IAnalytics>(analytics => _analytics = analytics);
        // HandleObserve fetches this component itself, so only its presence is asked for here.
        lifecycle.AddDependency<ArenaConsumables>();
        lifecycle.AddDependencyOptional<LocalPlayerData>(data => _localPlayerData = data);
        lifecycle.onObserve += HandleObserve;
    }

    public int totalAbilityTokensPickedUp { get; private set; }

    private float timeInMatch => SyncedTime.time - _matchStartTime;
    private bool isBattleRoyale => arena.match.gameModeDefinition?.basic.codeName == GameModeType.BATTLE_ROYALE;

    /// <summary>The milestones reached on the way from one to another, in either direction.</summary>
    internal static IEnumerable<int> Walk(int from, int to) =>
        Enumerable.Range(1, Math.Abs(to - from)).Select(step => from + (step * Math.Sign(to - from)));

    private void HandleObserve()
    {
        lifecycle.Observe(arena.match.events.onStartMatch, HandleMatchStart);
        lifecycle.Observe(arena.match.events.onPostGetResultsSynced, HandlePostGetResultsSynced);
        lifecycle.Observe(arena.events.onReportAutopsy, HandleAutopsy);
        lifecycle.Observe(arena.components.Get<ArenaConsumables>().onPickedUp, HandlePickedUp);
    }

    private void HandlePickedUp(Consumable consumable, Character picker)
    {
        // Super tokens use UpgradeAbilitiesTokenStrategy, a different type, and so are not
        // counted.
        if (picker.isLocalHumanPlayer && consumable.strategy is AbilityTokenStrategy)
            totalAbilityTokensPickedUp++;
    }

    private void HandleMatchStart()
    {
        // The player's own selection comes first; the arena's definition serves when there is
        // none.
        var gameMode = _localPlayerData?.selection.gameMode ?? arena.definition.gameMode;
        _analytics.MatchStarting(arena.codeName, gameMode, isPlayerFirstMatch: false);
        // The count is of matches already finished, so 2 means that the third is starting. With 1
        // finished, only a retry is reported.
        if (_localPlayerData?.userJourney is { MatchesCompleted: 2 })
            _analytics.SendTutorialStepEvent("Tutorial_Match_3_Start");
        else if (_localPlayerData?.userJourney is { MatchesCompleted: 1, HasRetriedMatch2: true })
            _analytics.SendTutorialStepEvent("Tutorial_Match_2_Replay_Start");
        _matchStartTime = SyncedTime.time;
    }

    private void HandleAutopsy(AutopsyReport report)
    {
        if (report.character.isLocalHumanPlayer && isBattleRoyale)
            _timeLived = timeInMatch;
    }

    private void HandlePostGetResultsSynced(ClientMatchEndData data)
    {
        if (game.isHeadlessClient || _localPlayerData is null)
            return;

        if (data.characterMatchResults.FirstOrDefault(each => each.isLocalPlayer) is not { } player)
        {
            // A match that was left before the hero appeared has nothing to report.
            ensure(arena.GetLocalCharacter() is null, "Could not find local player in match results");
            return;
        }

        // The profile is fetched again only after this, so it still holds the trophies from before the match.
        var before = _localPlayerData.trophyRoad.data.trophies;
        // A loss cannot take the total below zero: 10 trophies and a result of -15 give 0.
        var after = Math.Max(0, before + player.serverResult.TotalTrophies);
        // Walk leaves out the milestone it starts from and includes the last: 3 to 5 gives 4 and
        // 5, while 5 to 3 gives 4 and 3. Equal ends give nothing, so a match that crosses no
        // milestone reports none.
        foreach (var milestone in Walk(MilestoneAt(before), MilestoneAt(after)))
            _analytics.TrophyRoadMilestonePassed(milestone);

        // A battle royale player without a recorded death lived to the end, so the time in the
        // match replaces -1. The invariant culture keeps the date in the id the same in any
        // locale.
        _analytics.MatchCompleted(new CompletedMatch(
            string.Create(CultureInfo.InvariantCulture, $"{player.playerID}-botmatch-{Clock.UtcNow:yy-MM-dd-HH-mm-ss}"),
            arena.codeName, data.gameMode, player.gameModeResult.matchRank, player.killCount,
            data.IsLocalPlayerWinner ? AnMatchResult.won : AnMatchResult.lost,
            isBattleRoyale && _timeLived < 0 ? timeInMatch : _timeLived, timeInMatch, player.deathCount,
            player.totalDamage, [.. player.abilities], totalAbilityTokensPickedUp, player.characterCodeName,
            player.serverResult.TotalXp, _localPlayerData.ascension.StateNameFor(data.gameMode),
            player.serverResult.TotalTrophies, after));
    }

    private int MilestoneAt(int trophies)
    {
        // A running total that the predicate raises as it goes, so the milestones must be counted
        // once and in order. With steps of 10, 20 and 30 the last is skipped, leaving ends at 10
        // and 30: 9 trophies give 0, 30 give 2, and 100 still give 2.
        var end = 0;
        return game.staticData.trophyRoad.Leagues.SelectMany(league => league.Milestones).SkipLast(1)
            .Count(milestone => (end += milestone.DeltaTrophiesToComplete) <= trophies);
    }
}
