/*
 * Shows a screen of the abilities topic through the UI framework and checks what the shared header
 * writes for it. The view, its catalog and the player's data are set up first, then the header is
 * placed, and the screen is shown last.
 */
using Kestrune.Content.Kit;

namespace Kestrune.Client.Tests;

public sealed class MainHeaderTests : FightTest
{
    [Fact]
    public void The_abilities_header_counts_only_unlocked_abilities_under_a_title_in_capitals()
    {
        World.Library.AddView<AbilitiesScreen>(view => Ui.View(view, UiOrder.Screen));
        World.Library.Add(CatalogCache.CACHE_KEY, () => new CatalogCache { builtVersion = World.Options.Version });
        Add(new CatalogAssetProvider(Game, Game.assets));
        var ui = Add(new UIFramework(Game, World.Library.Views));
        PlayUntil(() => Game.assets.IsAssetDownloaded(nameof(AbilitiesScreen)));
        AddPlayerData();
        var abilities = Add(new AbilityDefinitions(Game)).definitionsExposedToUser;
        Add(new StandIn<InfoViewUIController>());

        // One unlocked, one known but still locked, and the rest not yet owned at all.
        Game.localPlayerData.abilities.progression =
        [
            new(abilities[0].basic.codeName, 0, 1, isUnlocked: true),
            new(abilities[1].basic.codeName, 3, 0, isUnlocked: false),
        ];
        // The bar starts inactive, so the wait below ends only once it has been turned on for the
        // screen.
        var header = new MainHeaderController
        {
            _bar = new SceneObject("Bar").Inactive(),
            _tittleLabel = new Label(),
            _counterLabel = new Label(),
            _backButton = new Button(),
            _homeButton = new Button(),
            _infoButton = new Button(),
        };
        Place(header);
        Step();

        ui.Show<AbilitiesScreen>();
        PlayUntil(() => header._bar.ActiveSelf);
        // Two abilities have progress but one is unlocked, so the count is 1, out of all those
        // exposed to the user.
        Assert.Equal($"1/{abilities.Count}", header._counterLabel.Text);
        Assert.Equal("ABILITIES", header._tittleLabel.Text);
    }

    public sealed class AbilitiesScreen : ViewBase, ISharedHeaderScreen
    {
        /// <summary>
        /// Mixed case here means that the capitals in the header come from the controller.
        /// </summary>
        public string title => "Abilities";
        public HeaderTopic topic => HeaderTopic.Abilities;
    }
}
