/*
 * Builds user data updates from the backend's profile and mission views. A full profile fills its
 * plain fields first, and then the same update goes through helpers for inventory, battle pass,
 * progression and gameplay setup, which leave their fields unset when their view is missing. Map
 * and Copy share the null handling but differ: Map keeps a missing collection null, while Copy
 * makes it an empty list. Hero, ability and mission cycle ids are matched against the static data
 * to restore their case.
 */
using Kestrune.FeatureBattlepass.Model;
using Kestrune.FeatureMissions.Model;
using Kestrune.Orvel.Client.Core.Payloads;
using Kestrune.Orvel.Client.Core.Views;

namespace Kestrune.Core.Model;

/// <summary>
/// Turns the backend's views into updates, copying every collection. The contract lets any view or collection be null
/// whatever its declared type says; what is null stays absent from the update.
/// </summary>
public static class GatewayDataUpdateUtil
{
    /// <summary>
    /// The profile itself must not be null, though its parts may be. Each helper writes fields that
    /// neither the initializer nor another helper sets.
    /// </summary>
    public static PartialUserDataUpdate GetDataUpdateFromFullProfile(PrivatePlayerProfileView profile, Game game)
    {
        var update = new PartialUserDataUpdate
        {
            isFullProfile = true,
            id = profile.Id,
            displayName = profile.DisplayName,
            menuTutorialProgression = profile.Tutorials?.CompletedMenuTutorials?.ToList(),
            userJourneyData = profile.Tutorials?.CompletedFtueMatches is { } played ? new([.. played]) : null,
            clientStorageFlags = profile.ClientStorage?.Flags?.ToHashSet(),
            metricsData = profile.Stats is { } stats ? Metrics(stats) : null,
            ascensions = Map(profile.Ascension, (mode, view) =>
                new LocalPlayerDataAscensionProgression(mode, view.CurrentStateName, Copy(view.ResultsInState))),
            activeCalendars = Map(profile.DailyRewards?.Calendars, (name, view) =>
                new LocalPlayerDataDailyRewardProgression(
                    name, view.NextRewardToClaimIndex, view.LastClaimTime.UtcTicks)),
            trophyRoadData = profile.TrophyRoad is { } road
                ? new(new QVDateTime(road.CurrentSeasonStartTime.UtcDateTime), Copy(road.ClaimedMilestoneRewards),
                    road.Trophies)
                : null,
        };
        AddInventory(update, profile.Inventory, game.staticData);
        AddBattlepass(update, profile.BattlePass, game);
        AddProgression(update, profile.Progression);
        AddGameplaySetup(update, profile.GameplaySetup);
        return update;
    }

    /// <summary>
    /// Sets the missions alone; a response without data leaves them null.
    /// </summary>
    public static PartialUserDataUpdate GetDataUpdateFromMissionsResponse(
        ResponsePayload<IReadOnlyList<PrivatePlayerBattlePassMissionView>> response, Game game) =>
        new() { missionProgression = GetMissionListFromGatewayView(response.Data, game) };

    /// <summary>A mission that names no cycle has neither a target nor a place on a screen, and is left out.</summary>
    public static List<MissionProgressionData>? GetMissionListFromGatewayView(
        IEnumerable<PrivatePlayerBattlePassMissionView>? missionViews, Game game) => missionViews?
        .Where(view => view?.CycleId is not null)
        .Select(view => new MissionProgressionData(
            view.Id, FixCodenameCase(view.CycleId, game.staticData.missionCycleDefinitions), view.Progress,
            view.SecondaryProgress, view.ExpiresAt.UtcTicks, view.Completed, view.HeroId))
        .ToList();

    /// <summary>
    /// Null, empty or unrecognised text gives None instead of an exception.
    /// </summary>
    public static AbilityId GetAbilityIdFromString(string? text) =>
        Enum.TryParse(text, ignoreCase: true, out AbilityId id) ? id : AbilityId.None;

    /// <summary>The backend lower-cases some ids, and code names are compared exactly everywhere else.</summary>
    public static string FixCodenameCase(string codename, IEnumerable<Definition>? definitions) =>
        definitions?.Select(definition => definition.basic.codeName)
            .FirstOrDefault(known => string.Equals(known, codename, StringComparison.OrdinalIgnoreCase))
        ?? codename;

    /// <summary>
    /// Wallet, abilities and heroes are independent, so one can be missing while the others are
    /// still filled in.
    /// </summary>
    private static void AddInventory(
        PartialUserDataUpdate update, PrivatePlayerInventoryView? inventory, StaticDataModel data)
    {
        // Map returns a list of (id, balance) pairs, which ToDictionary turns back into a
        // dictionary. Currency ids are kept as sent, without a case correction.
        update.wallet = Map(inventory?.Wallet, (id, view) => (id, view.Balance))?.ToDictionary();
        update.abilitiesProgression = Map(inventory?.Abilities, (_, view) => new LocalPlayerDataProgressionItem(
            FixCodenameCase(view.Id, data.abilities), view.Points, view.Level, view.Unlocked))?.ToArray();

        // The name is corrected once and shared by both lists below, so a hero's progression and
        // its stat upgrades carry the same name and sit at the same position.
        var heroes = Map(
            inventory?.Heroes, (_, view) => (Name: FixCodenameCase(view.Id, data.characterDefinitions), view));
        // Without a hero collection the hero tokens are left out as well; an empty collection
        // still carries them. Past this point the inventory cannot be null, which the
        // null-forgiving access below relies on.
        if (heroes is null)
            return;
        update.heroProgression = new LocalPlayerDataHeroProgression(
            [.. heroes.Select(hero => Item(hero.Name, hero.view))],
            inventory!.HeroTokens,
            [.. heroes.Select(hero => Upgrades(hero.Name, hero.view))]);

        static LocalPlayerDataProgressionItem Item(string name, PrivatePlayerHeroView view) =>
            new(name, view.Points, view.Level, view.Unlocked);

        // The casts to byte preserve only counts from 0 to 255.
        static LocalPlayerDataHeroStatUpgrades Upgrades(string name, PrivatePlayerHeroView view) => new()
        {
            heroName = name,
            healthUpgrades = (byte)view.HealthUpgrades,
            damageUpgrades = (byte)view.DamageUpgrades,
            rangeUpgrades = (byte)view.RangeUpgrades,
            attackRateUpgrades = (byte)view.AttackRateUpgrades,
            accuracyUpgrades = (byte)view.AccuracyUpgrades,
        };
    }

    /// <summary>
    /// Takes only the pass of the season that the title data selects; passes for other seasons in
    /// the profile are passed over.
    /// </summary>
    private static void AddBattlepass(
        PartialUserDataUpdate update, IReadOnlyDictionary<string, PrivatePlayerBattlePassView>? passes, Game game)
    {
        // Stops when there is no season, its code name is empty or the player has no pass for it.
        // The missions then stay unset too, because they arrive inside the pass.
        if (Battlepass.SelectDefinitionFromTitleData(game)?.basic.codeName is not { Length: > 0 } season
            || passes?.GetValueOrDefault(season) is not { } pass)
            return;
        // The seen points are a constant 0, not something the profile reported.
        update.battlepassProgression = new BattlepassProgression(
            pass.IsPremium, pass.Points, seenPoints: 0, Copy(pass.ClaimedFreeTiers), Copy(pass.ClaimedPremiumTiers));
        update.missionProgression = GetMissionListFromGatewayView(pass.Missions, game);
    }

    private static void AddProgression(PartialUserDataUpdate update, PrivatePlayerProgressionView? progression)
    {
        if (progression is null)
            return;
        // Being listed is what makes a feature unlocked, so points and level are just 0. A missing
        // list leaves this field null while the level progression below is still set.
        update.featureProgression = progression.UnlockedFeatures?
            .Select(feature => new LocalPlayerDataProgressionItem(feature.ToString(), 0, 0, isUnlocked: true))
            .ToArray();
        // The booster's end is kept as UTC ticks and its duration is a constant 0. Missing reward
        // claims become an empty list.
        update.levelProgression = new LocalPlayerDataLevelProgression(
            progression.XpBoostExpiresAt.UtcTicks, xpBoosterDurationSeconds: 0, progression.AccumulatedExperience,
            Copy(progression.ClaimedPlayerLevelRewards));
    }

    private static void AddGameplaySetup(PartialUserDataUpdate update, PrivatePlayerGameplaySetupView? setup)
    {
        if (setup is null)
            return;
        update.gameModeSelection = setup.GameModeId;
        update.heroId = setup.HeroId;
        // The setup names a single hero, so this holds one skin at most, and it is empty rather
        // than null when no hero is chosen.
        update.heroSkins = setup.HeroId is null ? [] : new() { [setup.HeroId] = setup.HeroSkinId };
        // A default immutable array throws when it is read, so it is treated as absent and the
        // equipped abilities stay unset. A short array is accepted: one ability fills the first
        // slot, and the other two become None through the null that ElementAtOrDefault returns.
        if (!setup.AbilitiesId.IsDefault)
            update.equippedAbilities = new LocalPlayerDataEquippedAbilities(Slot(0), Slot(1), Slot(2));

        AbilityId Slot(int index) => GetAbilityIdFromString(setup.AbilitiesId.ElementAtOrDefault(index));
    }

    /// <summary>
    /// Once there are stats, missing counter collections become empty arrays, not null. Time played
    /// is cut to whole seconds, so 90.7 seconds count as 90.
    /// </summary>
    private static UserDataMetrics Metrics(PrivatePlayerStatsView stats) => new(
        stats.TotalGamesPlayer, stats.TotalKills, stats.TotalDeaths, highestBattlepassPoints: 0, stats.HighestTrophies,
        Map(stats.GameModes, (mode, view) => new GameModeCountersData(
            mode, view.GamesPlayed, view.Wins, view.Loses, (long)view.TimePlayed.TotalSeconds))?.ToArray() ?? [],
        Map(stats.Heroes, (hero, view) => new CharacterCountersData(
            hero, view.GamesPlayed, view.Wins, view.Loses, view.Kills, view.Deaths))?.ToArray() ?? [],
        Map(stats.Abilities, (ability, view) => new AbilitiesCountersData(
            GetAbilityIdFromString(ability), view.GamesPlayed))?.ToArray() ?? []);

    /// <summary>
    /// Null in gives null out, which is how absence reaches the update. Entries with a null view
    /// are dropped, so three entries with one null give a list of two. The key is handed on because
    /// several records take their name from it. ToList runs the mapping at once, so later changes
    /// to the dictionary do not alter the result.
    /// </summary>
    private static List<TRecord>? Map<TView, TRecord>(
        IReadOnlyDictionary<string, TView>? views, Func<string, TView, TRecord> map) =>
        views?.Where(entry => entry.Value is not null).Select(entry => map(entry.Key, entry.Value)).ToList();

    /// <summary>
    /// Loses the difference between missing and empty, so it suits lists inside a record whose own
    /// absence is already expressed by null.
    /// </summary>
    private static List<int> Copy(IEnumerable<int>? numbers) => [.. numbers ?? []];
}
