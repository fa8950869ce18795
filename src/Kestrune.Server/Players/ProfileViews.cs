/*
 * Copies an account's stored state into immutable views, without changing the state. Of builds the
 * whole profile from the smaller builders, and Setup also serves alone as the answer of the
 * gameplay setup endpoints. Sets and dictionaries are copied, so a view does not follow later
 * additions to the state. The player must have caught up first, because Setup relies on a selected
 * hero that exists.
 */
using System.Collections.Immutable;
using Kestrune.Orvel.Client.Core.Views;
using Kestrune.Server.BattlePasses;
using Kestrune.Server.Heroes;
using Kestrune.Server.Matches;

namespace Kestrune.Server.Players;

/// <summary>Turns stored state into the contract's views. No member is ever null or left out.</summary>
internal static class ProfileViews
{
    /// <summary>
    /// Ascension and Calendars already hold contract views, so only their dictionaries are copied;
    /// the other dictionaries have each value converted through Map.
    /// </summary>
    public static PrivatePlayerProfileView Of(PlayerState state) => new(
        state.Id,
        state.DisplayName,
        state.Ascension.ToImmutableDictionary(),
        Map(state.BattlePasses, (_, pass) => BattlePass(pass)),
        ClientStorage(state),
        new(state.Calendars.ToImmutableDictionary()),
        Setup(state),
        new(
            Map(state.Abilities, (id, own) => new PrivatePlayerAbilityView(id, own.Level, own.Points, own.Unlocked)),
            Map(state.Heroes, Hero),
            state.HeroTokens,
            Map(state.Wallet, (_, currency) => new PrivateWalletCurrencyView(currency.Balance))),
        new(state.Experience, [.. state.ClaimedLevelRewards], [.. state.Features], state.XpBoostEnd),
        new(state.TrophySeasonStart, [.. state.ClaimedMilestones], state.Trophies),
        Stats(state.Stats),
        new([.. state.MenuTutorials], [.. state.FtueMatches]));

    public static PrivatePlayerClientStorageView ClientStorage(PlayerState state) => new([.. state.Flags]);

    /// <summary>
    /// The indexer throws when the selected hero has no entry in Heroes, as with the empty default
    /// name; RepairSetup rules that out. The loadout keeps its slot order.
    /// </summary>
    public static PrivatePlayerGameplaySetupView Setup(PlayerState state) =>
        new(state.GameMode, state.Hero, state.Heroes[state.Hero].Skin, [.. state.Loadout]);

    public static ImmutableList<PrivatePlayerBattlePassMissionView> Missions(BattlePassState pass) =>
    [
        .. pass.Missions.Select(m => new PrivatePlayerBattlePassMissionView(
            m.Id, m.Cycle, m.Hero, m.ExpiresAt, m.Progress, m.Battles, m.Completed)),
    ];

    private static PrivatePlayerBattlePassView BattlePass(BattlePassState pass) =>
        new([.. pass.ClaimedFree], [.. pass.ClaimedPremium], pass.IsPremium, Missions(pass), pass.Points);

    /// <summary>
    /// The upgrades go in by position, so swapping two of these lines would still compile and show
    /// one stat's upgrades as another's.
    /// </summary>
    private static PrivatePlayerHeroView Hero(string id, HeroState hero) => new(
        id,
        hero.Level,
        hero.Points,
        hero.Unlocked,
        hero.UpgradesOf(HeroStat.Accuracy),
        hero.UpgradesOf(HeroStat.AttackRate),
        hero.UpgradesOf(HeroStat.Damage),
        hero.UpgradesOf(HeroStat.Health),
        hero.UpgradesOf(HeroStat.Range));

    /// <summary>
    /// Losses are not stored: the last figure of each mode and hero is the games not won, so 10
    /// games with 6 wins give 4. Anything that counts as a game but not as a win therefore shows up
    /// there.
    /// </summary>
    private static PrivatePlayerStatsView Stats(PlayerStats stats) => new(
        Map(stats.AbilityGames, (_, games) => new PrivatePlayerAbilityStatsView(games)),
        Map(stats.GameModes, (_, t) =>
            new PrivatePlayerGameModeStatsView(t.Games, t.Time, t.Kills, t.Deaths, t.Wins, t.Games - t.Wins)),
        Map(stats.Heroes, (_, t) =>
            new PrivatePlayerHeroStatsView(t.Games, t.Time, t.Kills, t.Deaths, t.Wins, t.Games - t.Wins)),
        stats.HighestTrophies,
        stats.Total.Deaths,
        stats.Total.Games,
        stats.Total.Kills);

    /// <summary>
    /// Hands the key to the converter as well, for views that carry their own id. Keys stay as they
    /// are, and an empty dictionary gives an empty one.
    /// </summary>
    private static ImmutableDictionary<string, TView> Map<TState, TView>(
        Dictionary<string, TState> states, Func<string, TState, TView> view) =>
        states.ToImmutableDictionary(entry => entry.Key, entry => view(entry.Key, entry.Value));
}
