/*
 * Looks up the names by which the static data's catalogs refer to one another, and refuses the
 * data with one ServerException if any lead nowhere. Run gathers the names from each table and
 * hands them to Need, then walks the contents of each bundle with CheckItems, which follows nested
 * bundles. Both only add to the shared set of problems, and Run throws after the last check, so
 * one start shows the full list.
 */
using Kestrune.Server.Rewards;

namespace Kestrune.Server.StaticData;

/// <summary>Follows every name that the rules will follow, so that a slip stops the start, not a claim.</summary>
internal sealed class GameDataCheck(GameData data)
{
    /// <summary>
    /// A set, because one missing name is often reached through several tables or bundles and
    /// should be told once.
    /// </summary>
    private readonly SortedSet<string> _problems = [];

    public void Run()
    {
        var revision = data.Revision;
        var transitions = data.AscensionStates.SelectMany(state => state.Transitions);
        Need(data.Currencies, [WalletRules.Silver, WalletRules.Gems]);
        Need(data.Abilities, data.Levels.InitialAbilities);
        Need(data.AbilityTables, data.Abilities.Select(ability => ability.ProgressionData));
        Need(data.Heroes, data.HeroPath.UnlockPath.Select(step => step.CodeName));
        Need(data.Calendars, revision.DailyRewards.InitialCalendarCodeNames);
        // An unset next calendar is skipped here, not reported as a missing one.
        Need(data.Calendars, data.Calendars.Select(calendar => calendar.NextCalendarCodeName).Where(IsSet));
        Need(data.Missions, data.MissionCycles.SelectMany(cycle => cycle.MissionsCodeNames));
        Need(data.AscensionStates, revision.Ascension.SpecialStates.Select(mode => mode.StartStateName).Where(IsSet));
        Need(data.AscensionStates, transitions.Select(transition => transition.DestinationStateName));
        Need(data.Bundles, RewardedBundles().Where(IsSet));

        // The pattern needs a first step, so an empty path fails as well.
        if (data.HeroPath.UnlockPath is not [{ RequiredTokens: 0 }, ..])
            _problems.Add("the hero path must start with a hero that costs no tokens");
        foreach (var bundle in data.Bundles)
            CheckItems(bundle, []);

        if (_problems.Count > 0)
            throw new ServerException($"The static data is inconsistent: {string.Join("; ", _problems)}.");
    }

    private static bool IsSet(string? name) => !string.IsNullOrEmpty(name);

    /// <summary>
    /// Unset names are still among these; Run filters them out before the lookup.
    /// </summary>
    private IEnumerable<string?> RewardedBundles() =>
    [
        data.HeroPath.ExcessTokenReplacementBundleName,
        data.Revision.PlayerLevelRewards.AlternateRewardBundleId,
        .. data.Revision.PlayerLevelRewards.RewardsByLevel.SelectMany(reward => new[] { reward.Id, reward.Unlock?.Id }),
        .. data.Calendars.SelectMany(calendar => calendar.RewardBundles, (_, reward) => reward.BundleId),
        .. data.Milestones.Select(milestone => milestone.PrizeBundle.BundleId),
        .. data.BattlePasses.Select(pass => pass.BonusCodeName),
        .. data.BattlePasses.SelectMany(pass => pass.Tiers, (_, tier) => tier.FreeRewardCodeName),
        .. data.BattlePasses.SelectMany(pass => pass.Tiers, (_, tier) => tier.PremiumRewardCodeName),
    ];

    private void CheckItems(Bundle bundle, Bundle[] enclosing)
    {
        // The array holds only the bundles on the way down to this one, so a bundle used twice
        // side by side passes. If A holds B and B holds A, the third call gets A with [A, B] and
        // stops; without the return it would recurse forever.
        if (enclosing.Contains(bundle))
        {
            _problems.Add($"the bundle '{bundle.Name}' contains itself");
            return;
        }

        foreach (var item in bundle.ItemData)
        {
            switch (item.Type)
            {
                case RewardType.Currency:
                    Need(data.Currencies, [item.Id]);
                    break;
                // A random item names no ability, so it matches no case and is not looked up.
                case RewardType.Ability or RewardType.AbilityPoints when item.Id != ItemRules.RandomId:
                    Need(data.Abilities, [item.Id]);
                    break;
                case RewardType.Hero or RewardType.HeroPoints when item.Id != ItemRules.RandomId:
                    Need(data.Heroes, [item.Id]);
                    break;
                // Names must match exactly: "TrophyRoad" passes and "trophyroad" is reported.
                case RewardType.Feature when !Enum.GetNames<GameFeature>().Contains(item.Id):
                    _problems.Add($"there is no feature '{item.Id}'");
                    break;
                case RewardType.Bundle:
                    Need(data.Bundles, [item.Id]);
                    // A missing inner bundle was reported by Need just above, so there is nothing
                    // to descend into.
                    if (data.Bundles.Find(item.Id) is { } inner)
                        CheckItems(inner, [.. enclosing, bundle]);
                    break;
            }
        }
    }

    private void Need<T>(Catalog<T> catalog, IEnumerable<string?> names)
        where T : class =>
        _problems.UnionWith(
            names.Where(name => catalog.Find(name) is null).Select(name => $"there is no {catalog.Kind} '{name}'"));
}
