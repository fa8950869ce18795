/*
 * Simulates matchmaking locally: Create picks the arena, puts the local player on the state's
 * roster and settles up front when each bot joins, as which hero and at which difficulty. The
 * caller then has to keep calling UpdateFakeMatchmaking with the engine time; it adds the bots
 * that are due, drawing their names and ranks at that moment, and sets the status to Ready once
 * the roster is full. Join times, heroes and difficulties are indexed by bot, while the roster is
 * one ahead because the local player holds index 0.
 */
using Kestrune.Orvel.Matchmaking.Client.Models;
using Newtonsoft.Json;

namespace Kestrune.FeatureMatchMaking.Model;

/// <summary>A search for a match in which bots join, one after another, over a few seconds.</summary>
public sealed class MatchMakingMock
{
    /// <summary>A preference that names the bots' heroes for one match, as a JSON array.</summary>
    public const string BOTS_OVERRIDE = "CUSTOMGAME_BOTSOVERRIDE";

    private const int MaxCopiesOfHero = 3;
    private const int RankSpread = 250;

    /// <summary>
    /// Join times are offsets from this moment, so the search runs from construction, not from the
    /// first update.
    /// </summary>
    private readonly float _startTime = Clock.Now;
    private readonly List<MatchmakingPlayerInfo> _roster;
    private readonly List<float> _joinTimes;
    private readonly List<string> _heroes;

    private MatchMakingMock(
        MatchmakingState state, List<float> joinTimes, List<string> heroes, List<BotDifficulties> botDifficulties)
    {
        (this.state, this.botDifficulties) = (state, botDifficulties);
        (_roster, _joinTimes, _heroes) = (check(state.MatchedPlayers), joinTimes, heroes);
    }

    public MatchmakingState state { get; }
    public List<BotDifficulties> botDifficulties { get; }

    /// <param name="requiredBots">Heroes that must be among the bots.</param>
    /// <param name="arenaDefinition">None for any arena of the mode.</param>
    public static MatchMakingMock Create(
        string gameMode, string hero, string? skin, Game game, PlayerSelection playerSelection, OnlineAuth auth,
        LocalPlayerData localPlayerData, List<string> requiredBots, ArenaDefinition? arenaDefinition)
    {
        var arena = arenaDefinition ?? playerSelection.GetRandomArenaForGameMode(gameMode, dropUndownloaded: true)
            ?? throw new InvalidOperationException("No arena is available to play.");
        var playerId = RoomSystem.Client.UserId is { Length: > 0 } userId ? userId : auth.ClientId ?? "";
        localPlayerData.heroes.TryGetHeroByCodeName(hero, out var progress);
        var state = new MatchmakingState(gameMode, hero, skin ?? "", playerId)
        {
            Status = MatchmakingStatus.Searching,
            ArenaId = arena.basic.codeName,
            MatchedPlayers =
            [
                new MatchmakingPlayerInfo
                {
                    PlayerId = playerId,
                    PlayerName = localPlayerData.displayName,
                    HeroId = hero,
                    SkinId = skin ?? "",
                    Level = Math.Max(1, progress.level),
                    Rank = localPlayerData.trophyRoad.data.trophies,
                    Team = 1,
                },
            ],
        };
        var bots = arena.totalPlayers - 1;
        var duration = DebugSettings.ShouldUseQuickStartSettings(game) ? 0.5f : QVRandom.NextFloat(3, 5);
        // An override wins over the required bots, which are then not consulted.
        var heroes = TakeHeroesOverride() ?? ChooseHeroes(
            requiredBots, arena.BotHeroes(game.characterDefinitions), bots);
        return new MatchMakingMock(
            state, SpreadJoins(bots, duration), heroes, GetBotDifficulties(game, gameMode, bots));
    }

    /// <param name="time">Engine time.</param>
    public void UpdateFakeMatchmaking(float time)
    {
        // With n players present, index n - 1 is the next bot to join. The loop lets several join
        // in one call, as after a long frame or when their times are zero.
        while (_roster.Count <= _joinTimes.Count && _startTime + _joinTimes[_roster.Count - 1] <= time)
            _roster.Add(CreateBot(slot: _roster.Count - 1));
        if (_roster.Count > _joinTimes.Count)
            state.Status = MatchmakingStatus.Ready;
    }

    /// <summary>
    /// Some bots may join at zero, the rest in random steps that average the spacing. With 9 bots,
    /// 1 of them at zero, and 4 seconds, the spacing is 0.5, so a step is at most 1 second.
    /// </summary>
    internal static List<float> SpreadJoins(int bots, float duration)
    {
        List<float> times = [.. new float[bots < 2 ? 0 : QVRandom.NextInt(0, bots / 2)]];
        var spacing = duration / Math.Max(1, bots - times.Count);
        for (var last = 0f; times.Count < bots;)
        {
            // Once no more than one spacing is left, last stops moving and the remaining bots land
            // anywhere between it and the duration.
            if (duration - last > spacing)
                times.Add(last = Math.Min(duration, last + QVRandom.NextFloat(0, 2 * spacing)));
            else
                times.Add(last + QVRandom.NextFloat(0, duration - last));
        }

        // UpdateFakeMatchmaking stops at the first time not yet due, so a late one out of order
        // would hold back earlier ones.
        times.Sort();
        return times;
    }

    /// <summary>
    /// Required heroes stay in front, even beyond the copy limit or the number of bots. Two
    /// distinct candidates alone can fill 6 places; a seventh throws.
    /// </summary>
    internal static List<string> ChooseHeroes(List<string> required, List<string> candidates, int bots)
    {
        List<string> heroes = [.. required];
        while (heroes.Count < bots)
        {
            heroes.Add(
                candidates.FindAll(each => heroes.Count(hero => hero == each) < MaxCopiesOfHero).RandomOrDefault()
                ?? throw new InvalidOperationException(
                    "Could not select character without exceeding 3 copies of one character"));
        }

        return heroes;
    }

    private static List<string>? TakeHeroesOverride()
    {
        var preferences = World.Current.Preferences;
        if (!preferences.Has(BOTS_OVERRIDE))
            return null;

        var json = preferences.GetString(BOTS_OVERRIDE);
        // Removed before parsing, so that malformed JSON fails one match and not the next ones
        // too.
        preferences.Remove(BOTS_OVERRIDE);
        return JsonConvert.DeserializeObject<List<string>>(json) is { Count: > 0 } heroes ? heroes : null;
    }

    private static List<BotDifficulties> GetBotDifficulties(Game game, string gameMode, int bots)
    {
        if (game.isHeadlessClient)
            return All(BotDifficulties.Hard);
        if (game.components.GetOptional<DebugSettings>() is { overrideAscensionDifficulty: true } debug)
            return All(debug.localBotDifficulty);
        if (game.localPlayerData.userJourney.ForceFTUE)
            return All(BotDifficulties.Ftue);

        // The position in the counts is the difficulty's number: counts of 2 and 1 give two bots
        // of value 0 and one of value 1.
        var mix = game.components.Get<Ascension>().GetBotsDifficultiesForNextMatch(gameMode)
            .SelectMany((count, difficulty) => Enumerable.Repeat((BotDifficulties)difficulty, count)).ToList();
        // Shuffled before the cut, so that a surplus drops random bots; a shortage is filled with
        // Medium at the end.
        mix.Shuffle();
        return [.. mix.Concat(All(BotDifficulties.Medium)).Take(bots)];

        List<BotDifficulties> All(BotDifficulties difficulty) => [.. Enumerable.Repeat(difficulty, bots)];
    }

    /// <summary>
    /// Expects slot to be the roster size less one. A hero list shorter than the number of bots
    /// repeats: with 2 heroes, slot 2 gets the first again. Even slots go to team 2, against the
    /// local player.
    /// </summary>
    private MatchmakingPlayerInfo CreateBot(int slot) => new()
    {
        PlayerId = null,
        PlayerName = UnusedName(),
        HeroId = _heroes[slot % _heroes.Count],
        SkinId = "",
        Level = LevelFor(slot),
        Rank = Math.Max(0, _roster[0].Rank + QVRandom.NextInt(-RankSpread, RankSpread)),
        Team = slot % 2 == 0 ? 2 : 1,
    };

    /// <summary>The least used of a few draws; namesakes only once every name of the list is in the match.</summary>
    private string UnusedName() => BotNameGenerator.Unused(
        Enumerable.Range(0, _roster.Count + 1).Select(_ => BotNameGenerator.Generate(false)).MinBy(TimesTaken)!,
        name => TimesTaken(name) > 0);

    /// <summary>
    /// Outside the death match pairing, the level is the local player's plus an offset set by the
    /// difficulty, and at least 1: from level 3, an offset of -5 gives -2, raised to 1.
    /// </summary>
    private int LevelFor(int slot)
    {
        // Each opponent matches the team-mate who joined just before.
        if (state.QueueId == GameModeType.DEATH_MATCH && slot % 2 == 0)
            return _roster[^1].Level;

        var (lowest, highest) = botDifficulties[slot] switch
        {
            BotDifficulties.Medium => (-2, 2),
            BotDifficulties.Hard => (-1, 5),
            _ => (-5, 0),
        };
        return Math.Max(1, _roster[0].Level + QVRandom.NextInt(lowest, highest + 1));
    }

    private int TimesTaken(string name) => _roster.Count(player => player.PlayerName == name);
}
