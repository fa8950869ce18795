using System.Reflection;
using Kestrune.Content.Collection;
using Kestrune.Content.Kit;
using Kestrune.Content.Menus;
using Kestrune.Content.PostMatch;
using Kestrune.FeatureLoadout.Model;
using Kestrune.FeatureLoadout.View;
using Kestrune.FeatureProgression.Model;
using Kestrune.FeatureProgression.View;
using Kestrune.FeatureRewards.Model;
using Kestrune.FeatureTrophyRoad.Model;
using Kestrune.FeatureTrophyRoad.View;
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
        var selection = AbilitiesOfAPlayerWith(experience);
        var bomb = AbilityEntry.Of(Game.components.Get<AbilityDefinitions>().Get("ThrowBomb"), selection);

        var screen = ScreenAt<AbilitySelectionView>(1280, 720, AbilityScreens.Selection);
        ((IDataView<AbilitySelectionView.Data>)screen).InjectData(new([bomb]));
        Step(2);

        var face = Assert.Single(screen.carousel.cards)._face;
        Assert.True(bomb.meta.isLocked);
        Assert.True(face._lockedVisual!.ActiveSelf);
        Assert.Equal(shown, face._unlockLabel!.Text);
    }

    // The trophy road's reward is claimed while the menu is up, as when its answer comes after the player has gone
    // back: the card takes the league's face, and its lock goes, as the answer comes rather than at the next build.
    [Fact]
    public void A_claim_opens_the_trophy_road_card_and_its_lock_without_a_rebuild()
    {
        World.Library.AddView<PlayerLevelUpView>(Celebrations.LevelUp);
        RewardScreens(nameof(PlayerLevelUpView));
        Game.localPlayerData.stats.progression = new(0, 0, 440, []);
        var progression = Add(new PlayerProgression(Game));
        Add(new TrophyRoad(Game));
        var server = DispatchProxy.Create<IClientEventProvider, GrantsLevelRewards>();
        ((GrantsLevelRewards)server).data = Game.localPlayerData;
        Add(new OnlineGateway(Game, server));
        Add(new RewardNotifier(Game));
        Add(new WaitingUIController(Game));
        Game.localPlayerSessionParameters = new();
        Add(new MetaComponentsContainer(Game));
        var card = MainMenuScreen.TrophyRoad(new MainMenuView()).Place().Require<TrophyRoadButtonView>();
        var padlock = card._lockedView.GetInChildren<FeatureLockView>()!;
        Step(2);
        Assert.Equal(
            (true, false, true, FeatureLockView.ClaimText),
            (card._lockedView.ActiveSelf, card._unlockedView.ActiveSelf, padlock._lock.ActiveSelf,
                padlock._levelLabel.Text));

        var rewards = progression.playerLevelRewards.rewardsByLevel;
        progression.ClaimLevelReward(Array.FindIndex(rewards, reward => reward.level == 5));
        Step(2);

        Assert.Equal(
            (false, true, false, card._leaguesVisuals.GetSettings(0).displayName),
            (card._lockedView.ActiveSelf, card._unlockedView.ActiveSelf, padlock._lock.ActiveSelf,
                card._leagueText.Text));
    }

    // The trophies fall while the menu is up, as when a new season takes its cut: the backend tells of it in the next
    // profile, such as the one after a claim, and the card counts what is left, in the league that holds it.
    [Fact]
    public void The_trophy_road_card_counts_the_trophies_of_the_profile_that_comes_while_the_menu_is_up()
    {
        RewardScreens(nameof(TrophyRoadView));
        Add(new TrophyRoad(Game));
        Game.localPlayerData.events.onUserDataChanged.Invoke(new PartialUserDataUpdate
        {
            featureProgression = [new(nameof(GameFeature.TrophyRoad), 0, 0, isUnlocked: true)],
            trophyRoadData = new(null, [], 130),
        });
        Game.localPlayerSessionParameters = new();
        Add(new MetaComponentsContainer(Game));
        var card = MainMenuScreen.TrophyRoad(new MainMenuView()).Place().Require<TrophyRoadButtonView>();
        Step(2);
        Assert.Equal(
            ("130", card._leaguesVisuals.GetSettings(1).displayName), (card._trophiesText.Text, card._leagueText.Text));

        Game.localPlayerData.events.onUserDataChanged.Invoke(
            new PartialUserDataUpdate { trophyRoadData = new(null, [], 65) });
        Step();

        Assert.Equal(
            ("65", card._leaguesVisuals.GetSettings(0).displayName), (card._trophiesText.Text, card._leagueText.Text));
    }
}
