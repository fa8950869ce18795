using Kestrune.Core.Model;
using Kestrune.FeatureEndMatch;
using Kestrune.FeatureMainUI.View;
using Kestrune.FeatureMissions.View;
using Kestrune.FeatureProgression.Model;
using Kestrune.FeatureProgression.View;
using Kestrune.FeatureTrophyRoad.Model;

namespace Kestrune.Playtest;

/// <summary>
/// Watches every screen after a match, and holds what they show against the account. Made before the match.
/// </summary>
internal sealed class Aftermath(Player player, string name)
{
    private readonly (int Xp, int Trophies, int Level) _before = Account(player);

    public bool TriesEverySize { get; init; }

    /// <summary>Passes the screens with Enter and Space, as a player at the keyboard may, in the place of clicks.</summary>
    public bool UsesKeys { get; init; }
    public ClientMatchEndData Match => player.Game.components.Get<PostMatchResult>().data;
    public ClientMatchEndPlayerData Own => player.Game.components.Get<PostMatchResult>().localPlayerResult!;
    public bool SawMissions { get; private set; }

    public async Task SeePodium<T>() where T : PodiumScreenView
    {
        await player.SeeScreen<T>();
        await player.Wait(1);
        await Look("podium");
        var best = Match.characterMatchResults.MinBy(each => each.gameModeResult.matchRank)!;
        Assert.True(player.Sees(best.playerDisplayName), $"{best.playerDisplayName} is not on the podium.");
        await Onward("CONTINUE", Key.Space);
    }

    public async Task SeeResults(string headline, bool skips = false)
    {
        var screen = await player.SeeScreen<MatchResultScreenView>();
        var sawLevelUp = false;
        if (skips)
            await Onward("SKIP", Key.Space);
        while (screen.currentState != MatchResultScreenView.AnimationState.Finished)
        {
            await player.Until(
                () => screen.currentState == MatchResultScreenView.AnimationState.Finished || player.Sees("NICE!"),
                "the rewards are counted");
            if (!player.Sees("NICE!"))
                break;

            var isLevelUp = player.Screens.GetHandle<PlayerLevelUpView>() is not null;
            sawLevelUp |= isLevelUp;
            await Look(isLevelUp ? "level-up" : "promotion");
            Assert.True(
                isLevelUp || player.Game.components.Get<TrophyRoad>().IsFeatureUnlocked || player.Sees("reward to open it"),
                "The promotion sends the player to a trophy road that is still locked.");
            if (isLevelUp)
            {
                // A new level is put away with Escape, as every popup of rewards is; a second press as it goes
                // leaves the results where they are.
                await player.Press("NICE!", Key.Escape);
                await player.Press(Key.Escape);
                await player.Until(() => player.Screens.GetHandle<PlayerLevelUpView>() is null, "the level is taken");
                Assert.True(player.IsShown<MatchResultScreenView>(), "A second Escape left the results.");
            }
            else
            {
                await Onward("NICE!", Key.Enter);
            }

            await player.Wait(0.4f);
        }

        await Look("results");
        PointsCoverNothing(screen);
        BattleLeavesNoBand(screen);
        var (earned, now) = (Own.serverResult, Account(player));
        Assert.True(earned.TotalXp > 0 && player.Sees($"{earned.TotalXp}") && player.Sees(headline), Sight.Describe());
        Assert.Equal(_before.Xp + earned.TotalXp, now.Xp);
        Assert.Equal(_before.Trophies + earned.TotalTrophies, now.Trophies);
        Assert.Equal(now.Level > _before.Level, sawLevelUp);
        await Onward("CONTINUE", Key.Enter);
        await SeeMissions();
    }

    /// <summary>The hero's points, once shown, lie clear of the hero's card and of the abilities under it.</summary>
    private static void PointsCoverNothing(MatchResultScreenView screen)
    {
        var card = screen._podiumElementController._podiumTypeObjects
            .Select(each => each.podiumTypeView).Single(view => view.SceneObject.IsActive);
        if (card.heroPointsContainer is not { IsActive: true } points)
            return;
        var area = points.Rect.ScreenArea;
        Assert.False(area.Overlaps(card.SceneObject.Rect.ScreenArea), "The hero's points cover the card.");
        Assert.False(
            area.Overlaps(screen._abilitiesSlotsController.SceneObject.Rect.ScreenArea),
            "The hero's points cover the abilities.");
    }

    /// <summary>
    /// The battle panel holds its title, figures and trophies one under the other, with no empty band between them or
    /// at its foot, whether a mode shows one figure or three.
    /// </summary>
    private static void BattleLeavesNoBand(MatchResultScreenView screen)
    {
        var panel = screen._battleStatsDisplayController.SceneObject.Rect;
        var scale = panel.ScreenArea.Width / panel.Area.Width;
        var shown = panel.SceneObject.Children.ToArray().Where(part => part.IsActive)
            .Select(part => part.Rect.ScreenArea).OrderBy(area => area.Min.Y).ToList();
        var gaps = shown.Zip(shown.Skip(1), (one, next) => next.Min.Y - one.Max.Y)
            .Append(shown[0].Min.Y - panel.ScreenArea.Min.Y).Append(panel.ScreenArea.Max.Y - shown[^1].Max.Y);
        Assert.All(gaps, gap => Assert.True(gap / scale < 40, $"The battle panel has a band {gap / scale} high."));
    }

    private static (int Xp, int Trophies, int Level) Account(Player player) => (
        player.Game.localPlayerData.stats.progression.accumulatedXp,
        player.Game.components.Get<TrophyRoad>().TotalTrophies,
        player.Game.components.Get<PlayerProgression>().currentLevel);

    private Task Onward(string button, Key key) => UsesKeys ? player.Press(button, key) : player.Click(button);

    private Task Look(string screen) =>
        TriesEverySize ? player.LookAtEverySize($"{name}-{screen}") : player.LookAt($"{name}-{screen}");

    private async Task SeeMissions()
    {
        await player.Until(
            () =>
                player.IsShown<MainMenuView>() || player.IsShown<MissionProgressScreenView>(), "the results are left");
        SawMissions = player.IsShown<MissionProgressScreenView>();
        if (SawMissions)
        {
            await player.Wait(2.5f);
            await Look("missions");
            Assert.True(
                Sight.ReadableLabels().Any(label => label.PlainText == "XP"),
                "The total beside the missions does not say that it counts experience.");
            await Onward("CONTINUE", Key.Enter);
        }

        await player.SeeScreen<MainMenuView>();
    }
}
