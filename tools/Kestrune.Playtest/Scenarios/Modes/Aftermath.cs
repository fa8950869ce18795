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

    /// <summary>Watches the winner's crown at every shape of window, as <see cref="TriesEverySize"/> does.</summary>
    public bool WatchesCrownAtEverySize { get; init; }

    /// <summary>Passes the screens with Enter and Space, as a player at the keyboard may, in the place of clicks.</summary>
    public bool UsesKeys { get; init; }
    public ClientMatchEndData Match => player.Game.components.Get<PostMatchResult>().data;
    public ClientMatchEndPlayerData Own => player.Game.components.Get<PostMatchResult>().localPlayerResult!;
    public bool SawMissions { get; private set; }

    /// <param name="title">What the podium's title must read; any title when null.</param>
    /// <param name="cheers">Whether the confetti must fall for the player, or not; either when null.</param>
    public async Task SeePodium<T>(string? title = null, bool? cheers = null) where T : PodiumScreenView =>
        await SeePodium(await player.SeeScreen<T>(), title, cheers);

    /// <summary>
    /// A battle royale's or a gold rush's podium, which names its winner over everyone and cheers only the player's own
    /// win.
    /// </summary>
    public async Task SeeRankedPodium<T>() where T : RankedPodiumView
    {
        var screen = await player.SeeScreen<T>();
        var winner = Match.characterMatchResults.Single(each => each.gameModeResult.ConsiderAsWinner);
        var title = winner.isLocalPlayer
            ? RankedPodiumView.OWN_WIN_TITLE
            : $"{winner.playerDisplayName.ToUpperInvariant()} WON";
        await SeePodium(screen, title, cheers: winner.isLocalPlayer);
    }

    private async Task SeePodium(PodiumScreenView screen, string? title, bool? cheers)
    {
        if (title is not null)
            await player.See(title);
        if (cheers is { } cheered)
        {
            var celebration = player.World.Scenes.Find<PodiumCelebration>()!;
            Assert.True(
                celebration.IsCelebrating == cheered
                && celebration.confetti.All(confetti => confetti.IsPlaying == cheered),
                cheered ? "No confetti falls for the player's win." : "Confetti falls for the player's loss.");
        }

        await WatchCrown(screen, name);
        if (TriesEverySize || WatchesCrownAtEverySize)
        {
            foreach (var (width, height) in ((int, int)[])[(1920, 1080), (1024, 640), (2520, 1080), (1024, 768)])
            {
                await player.Resize(width, height);
                await WatchCrown(screen, $"{name}-{width}x{height}");
            }

            await player.Resize(1280, 720);
        }

        await Look("podium");
        var best = Match.characterMatchResults.MinBy(each => each.gameModeResult.matchRank)!;
        Assert.True(player.Sees(best.playerDisplayName), $"{best.playerDisplayName} is not on the podium.");
        await Onward("CONTINUE", Key.Space);
    }

    /// <summary>
    /// Through a leap of the winner, the crown keeps one size, centred over the head and whole on the screen under the
    /// titles over it. It is clear over the head but where the head leaps too near them for it. Pictures are taken as
    /// the hero rises, at the top of the leap and as the crown comes back down. A podium without a crown is looked at
    /// for a second.
    /// </summary>
    private async Task WatchCrown(PodiumScreenView screen, string picture)
    {
        var stands = screen.SceneObject.GetAllInChildren<PodiumStand>()
            .Where(stand => stand.mark is { IsActive: true }).ToList();
        if (stands.Count == 0)
        {
            await player.Wait(1);
            return;
        }

        // The first gesture begins within a second, and the next within five; a leap takes a little over a second.
        const float seconds = 6.5f;
        var end = Clock.UnscaledNow + seconds;
        SceneObject[] titles = [screen._winnersLabel, .. screen._rounds.Select(round => round.SceneObject)];
        var size = player.World.Screen.Size;
        var (rest, highest, pictures) = (float.MaxValue, float.MinValue, 0);
        var (smallest, largest) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (; pictures < 3 && Clock.UnscaledNow < end; await Frames.Next())
        {
            foreach (var stand in stands)
            {
                if (stand.Head is not { } head)
                    continue;
                var crown = stand.mark!.Rect.ScreenArea;
                (smallest, largest) = (Vector2.Min(smallest, crown.Size), Vector2.Max(largest, crown.Size));
                var (ceiling, over) = (size.Y, "the screen's top");
                foreach (var title in titles.Where(title => title.IsActive))
                {
                    var area = title.Rect.ScreenArea;
                    if (area.Min.X < crown.Max.X && area.Max.X > crown.Min.X && area.Min.Y < ceiling)
                        (ceiling, over) = (area.Min.Y, $"{title.Name} from {area.Min} to {area.Max}");
                }

                Assert.True(
                    crown.Max.Y <= ceiling,
                    $"At {size}, the crown from {crown.Min} to {crown.Max} passes over {over}.");
                Assert.True(
                    crown.Min.Y >= head.Y || crown.Max.Y >= ceiling - crown.Height / 4,
                    $"At {size}, the crown from {crown.Min} to {crown.Max} covers the head at {head}, "
                    + $"though it has room under {over}.");
                Assert.True(
                    MathF.Abs(crown.Center.X - head.X) < 2,
                    $"The crown at {crown.Center} is not over the head at {head}.");
            }

            // The first winner's leap, which lifts the head about 100 pixels at 720 high: up past 40, which neither
            // breathing nor the settling after the last landing reaches, its top, and on the way down.
            if (stands[0].Head is not { Y: var now })
                continue;
            rest = Math.Min(rest, now);
            var (lift, pixel) = (now - rest, size.Y / 720);
            var moment = pictures switch
            {
                0 when lift > 40 * pixel => "rising",
                1 when now < highest - 2 * pixel => "leaping",
                2 when lift < 20 * pixel => "landing",
                _ => null,
            };
            highest = Math.Max(highest, now);
            if (moment is null)
                continue;
            pictures++;
            await player.Screenshot($"{picture}-podium-{moment}");
        }

        Assert.True(pictures == 3, $"At {size}, the winner did not leap on the podium in {seconds} s.");
        Assert.True(largest.Y <= smallest.Y * 1.07f, $"The crown grew from {smallest} to {largest} on the podium.");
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
