using Kestrune.FeatureLoadout.Model;
using Kestrune.FeatureLoadout.View;

namespace Kestrune.FeatureLoadout.Controller;

public sealed class AbilitySelectionUIController : MenuScreenController<AbilitySelectionView, AbilitySelectionView.Data>
{
    private readonly AbilitySelection _abilities;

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

    public void Show() => Open();

    /// <summary>Opens the collection with that slot lit, as the one to fill.</summary>
    public void ShowForSlot(int slotIndex) => Open(onShown: screen => screen.HighlightSlot(slotIndex));

    // Equipping moves no card: the collection holds still under the pointer.
    protected override AbilitySelectionView.Data Describe() => new(
    [
        .. game.components.Get<AbilityDefinitions>().definitionsExposedToUser
            .Select(ability => AbilityEntry.Of(ability, _abilities))
            .OrderBy(ability => ability.meta.isLocked)
            .ThenBy(ability => ability.unlockLevel ?? (ability.meta.isLocked ? int.MaxValue : 0)),
    ]);
}
