/*
 * Runs the details screen for one ability at a time. Show stores the ability and opens the screen,
 * and Describe builds the screen's data from the stored ability and its current progress. A
 * loadout update calls Refresh, and the view's equip and upgrade callbacks lead back to
 * AbilitySelection.
 */
using Kestrune.FeatureLoadout.Model;
using Kestrune.FeatureLoadout.View;

namespace Kestrune.FeatureLoadout.Controller;

public sealed class AbilityDetailsUIController : MenuScreenController<AbilityDetailsView, AbilityDetailsView.Data>
{
    private readonly AbilitySelection _abilities;
    private AbilityDefinition _shown = null!;

    public AbilityDetailsUIController(Game game, MetaComponentsContainer metaContainer, AbilitySelection abilities)
        : base(game, metaContainer)
    {
        _abilities = abilities;
        lifecycle.onObserve += () => lifecycle.Observe(abilities.events.onLoadoutUpdated, Refresh);
    }

    public override void PrepareViews() => uiFramework.Create<AbilityDetailsView>();

    public void Show(AbilityDefinition ability)
    {
        // Has to be set before Open, since Describe reads it.
        _shown = ability;
        Open();
    }

    protected override AbilityDetailsView.Data Describe()
    {
        var ability = AbilityEntry.Of(_shown, _abilities);
        // Decides both whether the stats show their next change and whether an upgrade is offered.
        var canGrow = ability.meta is { isLocked: false, isMaxedOut: false };
        // The level is raised to at least 1, so an ability at level 0 is described with the
        // numbers of level 1.
        return new(
            ability,
            AbilityStats.Describe(_shown, Math.Max((int)ability.meta.abilityLevel, 1), canGrow),
            canGrow ? UpgradeOf(ability.meta) : null,
            StatusOf(ability),
            slot => _abilities.Equip(_shown, slot));
    }

    // Shown only where no upgrade is on offer, so an unlocked ability has reached its top level.
    private static string StatusOf(AbilityEntry ability) =>
        !ability.meta.isLocked ? "Fully upgraded"
        : ability.unlockLevel is { } level ? $"Claim the reward of level {level} to unlock it"
        : "Found in rewards";

    /// <summary>
    /// The third argument is what is still missing: a cost of 50 with 20 collected gives 30.
    /// </summary>
    private Offer UpgradeOf(AbilityMetaData ability) => Offer.Upgrade(
        ability.upgradeCost, game.components.Get<AbilityProgression>().CanAffordUpgrade(ability),
        ability.progressionCost - ability.progressionAmount, ability.xpRewardAmount,
        () => waiting.Run((done, failed) => _abilities.TryPerformAbilityUpgrade(_shown, done, failed)));
}
