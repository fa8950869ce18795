using Kestrune.Content.Collection;
using Kestrune.Content.Kit;
using Kestrune.FeatureLoadout.Controller;
using Kestrune.FeatureLoadout.View;
using Kestrune.FeatureMainUI.Controller;

namespace Kestrune.Client.Tests;

public sealed class AbilityCollectionOrderTests : FightTest
{
    // The abilities in the loadout lead the collection in the order of their slots, whatever order they were unlocked
    // in; a drop onto a slot leaves every card where it was, and the next visit leads with the new loadout.
    [Fact]
    public void The_loadout_leads_the_collection_in_slot_order_and_a_drop_moves_no_card()
    {
        World.Library.AddView<AbilitySelectionView>(AbilityScreens.Selection);
        var selection = AbilitiesOfAPlayerWith(experience: 0);
        var screens = Add(new AbilitySelectionUIController(
            Game, Game.components.Get<MetaComponentsContainer>(), selection));
        var (first, second, third) = (selection.GetLocalAbility(0)!, selection.GetLocalAbility(1)!,
            selection.GetLocalAbility(2)!);
        Game.localPlayerData.abilities.progression =
            [.. new[] { first, second, third }.Select(ability => new LocalPlayerDataProgressionItem(
                ability.basic.codeName, 0, 1, isUnlocked: true))];
        // The second slot's ability is put in the first, which sends the first one's to the second.
        selection.Equip(second, 0);

        screens.Show();
        PlayUntil(() => screens.view is { data: not null });
        Assert.Equal(
            [second.basic.codeName, first.basic.codeName, third.basic.codeName],
            Shown().Take(3));
        var before = Shown();
        Assert.Equal(Game.components.Get<AbilityDefinitions>().definitionsExposedToUser.Count, before.Count);

        selection.Equip(first, 0);
        Step();
        Assert.Equal(before, Shown());

        screens.Show();
        Step();
        Assert.Equal(
            [first.basic.codeName, second.basic.codeName, third.basic.codeName],
            Shown().Take(3));

        List<string> Shown() =>
            [.. screens.view!.data!.collection.Select(ability => ability.definition.basic.codeName)];
    }
}
