using Kestrune.FeatureLoadout.Model;
using Kestrune.FeatureLoadout.View;

namespace Kestrune.FeatureLoadout.Controller;

public sealed class AbilitySelectionUIController : MenuScreenController<AbilitySelectionView, AbilitySelectionView.Data>
{
    private readonly AbilitySelection _abilities;

    // The loadout as it stood when the screen was opened, in slot order.
    private string?[] _leaders = [];

    public AbilitySelectionUIController(Game game, MetaComponentsContainer metaContainer, AbilitySelection abilities)
        : base(game, metaContainer)
    {
        _abilities = abilities;
        lifecycle.onObserve += () => lifecycle.Observe(abilities.events.onLoadoutUpdated, Refresh);
    }

    public override void PrepareViews() => uiFramework.Create<AbilitySelectionView>(screen =>
    {
        game.components.Get<AbilityCarouselUIController>().Connect(screen);
        game.components.Get<AbilitySlotUIController>().Connect(screen);
    });

    public void Show() => OpenWithLeaders();

    /// <summary>Opens the collection with that slot lit, as the one to fill.</summary>
    public void ShowForSlot(int slotIndex) => OpenWithLeaders(screen => screen.HighlightSlot(slotIndex));

    private void OpenWithLeaders(Action<AbilitySelectionView>? onShown = null)
    {
        _leaders = [.. _abilities.selectedAbilities.Select(ability => ability?.basic.codeName)];
        Open(onShown: onShown);
    }

    // The abilities equipped when the screen opened lead, in slot order, and the rest follow, the unlocked before the
    // locked, by the level that unlocks them. Equipping moves no card: the collection holds still under the pointer
    // until the screen is opened again.
    protected override AbilitySelectionView.Data Describe() => new(
    [
        .. game.components.Get<AbilityDefinitions>().definitionsExposedToUser
            .Select(ability => AbilityEntry.Of(ability, _abilities))
            .OrderBy(ability => LeadingPlace(ability.definition))
            .ThenBy(ability => ability.meta.isLocked)
            .ThenBy(ability => ability.unlockLevel ?? (ability.meta.isLocked ? int.MaxValue : 0)),
    ]);

    private int LeadingPlace(AbilityDefinition ability)
    {
        var place = Array.IndexOf(_leaders, ability.basic.codeName);
        return place < 0 ? int.MaxValue : place;
    }
}
