using Kestrune.Content.Abilities;
using Kestrune.Content.Collection;
using Kestrune.Content.Kit;
using Kestrune.Content.PostMatch;
using Kestrune.FeatureLoadout.Model;
using Kestrune.FeatureLoadout.View;
using Kestrune.FeatureMainUI.Controller;
using Kestrune.FeatureProgression.Model;
using Kestrune.FeatureProgression.View;
using Kestrune.Orvel.StaticData.Definitions;

namespace Kestrune.Client.Tests;

public sealed class FeatureLockViewTests : FightTest
{
    // The trophy road is the reward of level 5, whose experience begins at 440; nobody has claimed it yet.
    [Theory]
    [InlineData(439, "LEVEL 5")]
    [InlineData(440, FeatureLockView.ClaimText)]
    [InlineData(5000, FeatureLockView.ClaimText)]
    public void A_locked_feature_names_its_level_until_the_player_holds_it_and_then_asks_for_its_reward(
        int experience, string shown)
    {
        // The bundles tell which level's reward the trophy road is.
        World.Library.AddView<PlayerLevelUpView>(Celebrations.LevelUp);
        RewardScreens(nameof(PlayerLevelUpView));
        Game.localPlayerData.stats.progression = new(0, 0, experience, []);
        Add(new PlayerProgression(Game));
        var (label, plate) = (Ui.Title("", 30), Ui.Element("Plate"));
        var view = new FeatureLockView
        {
            _feature = $"{GameFeature.TrophyRoad}",
            _lock = plate,
            _levelLabel = label.Require<Label>(),
        };
        Ui.Element("Lock", plate, label).With(view).Place();
        Step(2);

        Assert.True(plate.ActiveSelf);
        Assert.Equal(shown, label.Require<Label>().Text);
    }

    // The thrown bomb is the level 5 reward too; its card in the abilities screen is locked the same way.
    [Theory]
    [InlineData(439, "LEVEL 5")]
    [InlineData(440, FeatureLockView.ClaimText)]
    public void An_ability_card_locked_behind_a_level_reads_as_the_menu_s_locks_do(int experience, string shown)
    {
        World.Library.AddView<PlayerLevelUpView>(Celebrations.LevelUp);
        AbilityContent.Register(World.Library);
        RewardScreens(nameof(PlayerLevelUpView));
        Game.localPlayerData.stats.progression = new(0, 0, experience, []);
        Add(new PlayerProgression(Game));
        Add(new AbilityProgression(Game));
        Game.localPlayerSessionParameters = new();
        Add(new PlayerAbilities(Game));
        Add(new StandIn<OnlineGateway>());
        var meta = Add(new MetaComponentsContainer(Game));
        Play(0.1f);
        var bomb = AbilityEntry.Of(
            Game.components.Get<AbilityDefinitions>().Get("ThrowBomb"), meta.components.Get<AbilitySelection>());

        var screen = ScreenAt<AbilitySelectionView>(1280, 720, AbilityScreens.Selection);
        ((IDataView<AbilitySelectionView.Data>)screen).InjectData(new([bomb]));
        Step(2);

        var face = Assert.Single(screen.carousel.cards)._face;
        Assert.True(bomb.meta.isLocked);
        Assert.True(face._lockedVisual!.ActiveSelf);
        Assert.Equal(shown, face._unlockLabel!.Text);
    }
}
