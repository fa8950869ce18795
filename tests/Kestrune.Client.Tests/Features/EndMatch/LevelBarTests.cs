using Kestrune.Content.Kit;
using Kestrune.Content.PostMatch;
using Kestrune.Content.Rewards;
using Kestrune.FeatureEndMatch;
using Kestrune.FeatureProgression.Model;
using Kestrune.FeatureProgression.View;
using Kestrune.FeatureRewards.Model;
using Kestrune.FeatureRewards.View;
using Kestrune.Orvel.Match.API.Client;

namespace Kestrune.Client.Tests;

public sealed class LevelBarTests : FightTest
{
    // The levels' experience begins at 0, 80, 180 and so on, and the top level at 14240.
    [Theory]
    [InlineData(100, 100, 3, "20 / 120", 1 / 6f)]
    [InlineData(14000, 240, 30, "0 / 0", 1)]
    public void The_bar_counts_up_through_every_level_and_stands_full_at_the_top(
        int before, int gained, int level, string numbers, float ratio)
    {
        AddPlayerData();
        var progression = Add(new PlayerProgression(Game));
        var (current, span, levelLabel) = (Ui.Title("", 30), Ui.Title("", 30), Ui.Title("", 30));
        var fill = Ui.Image(null).Dock(Corner.Left, 0);
        var track = Ui.Element("Bar", fill).Size(300, 20);
        var bar = new ProgressBarController
        {
            primaryProgressbar = new ProgressbarView { _container = track.Rect, _fill = fill.Rect },
            _currentValueLabel = new(current),
            _maxValueLabel = new(span),
        };
        var levelBar =
            new MatchResultPlayerLevelController { _progressBar = bar, _levelLabel = levelLabel.Require<Label>() };
        Ui.Element("Level", track, current, span, levelLabel).With(bar, levelBar).Place();
        var result = new ClientMatchEndPlayerData();
        result.SetServerResult(EndMatchPlayerResult.Zero with { PreviousAccumulatedXp = before, BattleEndXp = gained });

        var ready = false;
        levelBar.Initialize(progression, Game.components.Get<LocalPlayerData>(), result, () => ready = true);
        levelBar.UpdateLevelValues();
        Play(5);

        Assert.True(ready);
        Assert.Equal(
            ($"{level}", numbers, ratio),
            (levelLabel.Require<Label>().Text, $"{current.Require<Label>().Text} / {span.Require<Label>().Text}",
                bar.primaryProgressbar.GetWidthRatio()));
    }

    // The profile is fetched again at the match's end, and its answer may come after the level-up screen, while the
    // player's data still holds the level before the match: the screen tells the level that the match reached, with
    // its rewards. Each level brings a reward and a feature: levels 3 and 4 bring four cards.
    [Theory]
    [InlineData(100, 3, 2)]
    [InlineData(200, 3, 2)]
    [InlineData(100, 4, 4)]
    public void The_level_up_screen_tells_the_level_reached_whether_or_not_the_profile_has_it_yet(
        int profileXp, int reached, int rewards)
    {
        World.Library.AddView<PlayerLevelUpView>(Celebrations.LevelUp);
        var (ui, bundles) = RewardScreens(nameof(PlayerLevelUpView));
        Game.localPlayerData.stats.progression = new(0, 0, profileXp, []);
        var progression = Add(new PlayerProgression(Game));

        ui.Show<PlayerLevelUpView, PlayerLevelUpView.Data>(new(progression, bundles, 2, reached));
        PlayUntil(() => ui.GetHandle<PlayerLevelUpView>() is { isShown: true });

        var view = ui.GetHandle<PlayerLevelUpView>()!.loadedAsset!;
        var shown = view._rewardsContainer.GetAllInChildren<RewardView>(includeInactive: true).Count();
        Assert.Equal(($"{reached}", rewards), (view._levelLabel.Text, shown));
    }
}
