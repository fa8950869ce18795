using Kestrune.Content.Kit;
using Kestrune.Content.Tutorials;
using Kestrune.Core.Model;
using Kestrune.FeatureDailyRewards.View;
using Kestrune.FeatureHeroes.View;
using Kestrune.FeatureMainUI.Model;
using Kestrune.FeatureMainUI.View;
using Kestrune.FeatureMenuTutorial.Controller;
using Kestrune.FeatureMenuTutorial.Model;
using Kestrune.FeatureProgression.View;
using Kestrune.FeatureRewards.View;
using Kestrune.UI;

namespace Kestrune.Playtest;

/// <summary>
/// From an empty data folder through the three tutorial matches and every lesson of the menu, doing only what the
/// screen asks. The game is closed in the middle of five lessons, and a stray click is made behind the overlay.
/// </summary>
public sealed class NewPlayerScenario : Scenario
{
    public override string Name => "new-player";
    public override string Description => "A new player's first matches and every menu lesson, closed in the middle";
    public override IReadOnlyList<Func<Player, Task>> Launches =>
        [
            PlayTheFirst, PlayTheRest, FollowTheFirstLessons, FollowToTheNewHero, FollowToThePrize, FollowToTheUpgrade,
            FollowTheLessons,
        ];

    private static Task PlayTheFirst(Player player) => TutorialScenario.PlayTheFirst(player);

    private static async Task PlayTheRest(Player player)
    {
        await TutorialScenario.PlayTheRest(player);

        // Half of the first lesson, then the game is closed.
        await player.Until(() => Lessons(player).current is not null, "the first lesson begins", seconds: 60);
        Assert.Equal(MenuLessons.LevelRewards, Lessons(player).current!.basic.codeName);
        await player.LookAt("lesson-begins");
        await FollowStep(player);
        await player.Until(() => Lessons(player).stepIndex == 1, "the lesson goes on");
    }

    private static async Task FollowTheFirstLessons(Player player)
    {
        await ReachTheMenu(player);
        Assert.Equal(MenuLessons.LevelRewards, Lessons(player).current!.basic.codeName);

        // A click beside what the lesson points at changes nothing, and leaves the way on open.
        await player.ClickAt(player.World.Screen.Size * new Vector2(0.5f, 0.4f));

        await FollowUntilPlayed(player, MenuLessons.LevelRewards);

        // The Shield is dropped in its slot, and the game is closed before the loadout lesson ends.
        await player.Until(() => Lessons(player).current?.basic.codeName == MenuLessons.Loadout, "the loadout lesson");
        while (Lessons(player).stepIndex < 2)
            await FollowStep(player);
        Assert.Equal("Shield", Loadout(player).GetLocalAbility(2)?.basic.codeName);
    }

    private static async Task FollowToTheNewHero(Player player)
    {
        // The unfinished lesson starts over, with the Shield still where it was dropped.
        await ReachTheMenu(player);
        Assert.Equal(MenuLessons.Loadout, Lessons(player).current!.basic.codeName);
        Assert.Equal("Shield", Loadout(player).GetLocalAbility(2)?.basic.codeName);

        // Javelineer is unlocked, and the game is closed while the hero path still celebrates.
        var javelineer = () => player.Game.localPlayerData.heroes.GetHeroByCodeName("JAVELINEER");
        while (javelineer() is not { isUnlocked: true })
            await FollowStep(player);
        Assert.Equal(MenuLessons.HeroUnlock, Lessons(player).current?.basic.codeName);

        // The welcome of the new hero is lit whole, with the hand on its CONTINUE.
        var welcome = await LitWhole<HeroPathUnlockedView>(player);
        var hand = Shown<MenuTutorialView>(player)!.HandView.position.XY;
        Assert.True(
            welcome.continueButton.SceneObject.Rect.ScreenArea.Contains(hand),
            $"The hand at {hand} is off the CONTINUE at {welcome.continueButton.SceneObject.Rect.ScreenArea}.");
    }

    private static async Task FollowToThePrize(Player player)
    {
        // A hero cannot be unlocked twice: the lesson that did it is not given again.
        await ReachTheMenu(player);
        Assert.Equal(MenuLessons.BattlePass, Lessons(player).current!.basic.codeName);

        // The pass's first prize is claimed, and lit as the guide speaks of it.
        while (Lessons(player).stepIndex < 2)
            await FollowStep(player);
        var popup = await LitWhole<RewardNotifierView>(player, SpeechHangsFromThePrize);
        var view = Shown<MenuTutorialView>(player)!;
        Assert.Same(popup._cards.SceneObject, view.HighlightedElements.Single().root.SceneObject);

        // Space goes on from her words, as they say, though the prize stands over the middle of the screen: by one
        // step, and without collecting the prize under the overlay. The game is closed while the prize is shown.
        var step = Lessons(player).stepIndex;
        await player.Until(() => view.guideDialogView.SceneObject.IsActive, "she speaks of the prize");
        await player.Press(Key.Space);
        await player.Until(() => Lessons(player).stepIndex != step, "Space goes on from the prize");
        await player.Wait(0.5f);
        Assert.Equal(step + 1, Lessons(player).stepIndex);
        Assert.True(player.IsShown<RewardNotifierView>(), "Space collected the prize as it went on.");
    }

    // A strip of the dimmed light between the prize's card and her speech would read as tabs peeking out under it.
    private static void SpeechHangsFromThePrize(Player player)
    {
        var view = Shown<MenuTutorialView>(player)!;
        var cards = view.HighlightedElements.Single().root.SceneObject.Children.ToArray()
            .Where(card => card.ActiveSelf).Select(card => card.Rect.ScreenArea).ToList();
        Assert.NotEmpty(cards);
        var (speech, prize) = (view.guideDialogView.Rect.ScreenArea, cards.MinBy(card => card.Min.Y));
        var gap = prize.Min.Y - speech.Max.Y;
        Assert.True(
            gap is >= 0 and <= 2 && speech.Min.X < prize.Max.X && prize.Min.X < speech.Max.X,
            $"At {player.World.Screen.Size}, the speech at {speech} stands {gap} pixels under the prize at {prize}.");
    }

    /// <summary>Waits for the lesson to lift a part of the screen above its overlay, and looks at it at every size.</summary>
    private static async Task<T> LitWhole<T>(Player player, Action<Player>? check = null) where T : ViewBase
    {
        var lessons = Lessons(player);
        await player.Until(
            () => Shown<T>(player) is { IsPlayingAnimation: false } shown
                && Shown<MenuTutorialView>(player) is { canvas.Enabled: true } view
                && view.HighlightedElements.Any(lifted => lifted.originalParent?.IsWithin(shown.SceneObject) == true),
            $"{typeof(T).Name} is lit");
        var pointing = Pointing.At(player);
        await player.LookAtEverySize($"{lessons.current!.basic.codeName}-{lessons.stepIndex + 1}", Sizes, () =>
        {
            GuideLeavesInSight(player);
            HandLeavesInSight(player);
            pointing?.FollowsTheScreen(player);
            check?.Invoke(player);
        });
        return Shown<T>(player)!;
    }

    private static async Task FollowToTheUpgrade(Player player)
    {
        // Nor is the lesson whose prize has been claimed.
        await ReachTheMenu(player);
        Assert.Equal(MenuLessons.HeroUpgrade, Lessons(player).current!.basic.codeName);

        // Javelineer is upgraded, and the game is closed before the lesson ends.
        var javelineer = () => player.Game.localPlayerData.heroes.GetHeroByCodeName("JAVELINEER")!;
        var level = javelineer().level;
        while (javelineer().level == level)
            await FollowStep(player);
        Assert.Equal(MenuLessons.HeroUpgrade, Lessons(player).current?.basic.codeName);
        await player.Wait(1);
    }

    private static async Task FollowTheLessons(Player player)
    {
        // Nor is the lesson whose upgrade has been made: every lesson has been played.
        await player.StartGame(skipTutorial: false);
        await player.Click("CONTINUE", seconds: 30);
        await player.SeeScreen<MainMenuView>();
        Assert.True(player.Game.localPlayerData.menuTutorial.HasPlayedTutorial(MenuLessons.HeroUpgrade));
        await player.Wait(3);
        Assert.Null(Lessons(player).current);
        await player.LookAt("lessons-done");
        Assert.Equal("Shield", Loadout(player).GetLocalAbility(2)?.basic.codeName);
        var javelineer = player.Game.localPlayerData.heroes.GetHeroByCodeName("JAVELINEER");
        Assert.True(javelineer is { isUnlocked: true, level: > 0 });
        Assert.True(player.Game.localPlayerData.menuTutorial.FinishedAllTutorials());
    }

    private static async Task FollowUntilPlayed(Player player, params string[] lessons)
    {
        var played = player.Game.localPlayerData.menuTutorial;
        while (!lessons.All(played.HasPlayedTutorial))
            await FollowStep(player);
        await player.Until(() => !player.Screens.GetHandle<MenuTutorialView>()!.isShowingOrBetter, "the overlay goes");
    }

    private static async Task ReachTheMenu(Player player)
    {
        await player.StartGame(skipTutorial: false);
        await player.Click("CONTINUE", seconds: 30);
        await player.SeeScreen<MainMenuView>();
        await player.Until(() => Lessons(player).current is not null, "the lesson begins again", seconds: 60);
    }

    private static AbilitySelection Loadout(Player player) =>
        player.Game.components.Get<MetaComponentsContainer>().components.Get<AbilitySelection>();

    private static MenuTutorial Lessons(Player player) =>
        player.Game.components.Get<TutorialComponents>().components.Get<MenuTutorial>();

    /// <summary>Does what the screen asks until the step has moved on.</summary>
    private static async Task FollowStep(Player player)
    {
        var lessons = Lessons(player);
        var (lesson, step) = (lessons.current?.basic.codeName, lessons.stepIndex);
        var isDone = () => lessons.current?.basic.codeName != lesson || lessons.stepIndex != step;
        while (!isDone())
        {
            await player.Until(() => Asked(player) is not null || isDone(), $"{lesson} step {step + 1} asks something");
            if (isDone())
                return;
            var pointing = Pointing.At(player);
            await player.LookAtEverySize($"{lesson}-{step + 1}", Sizes, () =>
            {
                GuideLeavesInSight(player);
                HandLeavesInSight(player);
                pointing?.FollowsTheScreen(player);
            });
            if (Asked(player) is { } answer)
                await answer();

            // An answer from the backend, or a screen's entrance, may take a moment.
            for (var frame = 0; frame < 60 && !isDone(); frame++)
                await player.Wait(0.1f);
        }
    }

    /// <summary>What the player is asked to do, if anything can be seen to ask it.</summary>
    private static Func<Task>? Asked(Player player)
    {
        var view = Shown<MenuTutorialView>(player);
        var isLessonUp = view is not null && view.canvas!.Enabled;
        if (player.IsShown<RewardNotifierView>() && !isLessonUp)
            return () => player.Collect();
        if (player.IsShown<DailyRewardCalendarView>() && !isLessonUp)
            return () => ClaimTheDay(player);
        if (view is null || !isLessonUp)
            return player.Sees("GOT IT") ? () => player.Click("GOT IT") : null;
        if (view.shownDrag is var (_, to) && view.InteractionTarget is { } card)
            return () => player.Drag(card.Rect.ScreenArea.Center, to.XY);
        if (view.InteractionTarget is { } target && target.IsWithin(view.elementsHolder) && target.IsActive)
            return () => player.Click(target);
        // Of the steps that go on at a click anywhere, every other one is passed with Space instead.
        if (view.guideDialogView.SceneObject.IsActive && view.guideDialogView.tutorialLabel.Text.Contains("press Space"))
        {
            var lessons = Lessons(player);
            var step = (lessons.current, lessons.stepIndex);
            if (step.stepIndex % 2 != 0)
                return () => player.ClickAt(player.World.Screen.Size * new Vector2(0.5f, 0.85f));
            return async () =>
            {
                await player.Press(Key.Space);
                await player.Until(() => (lessons.current, lessons.stepIndex) != step, "Space goes on");
            };
        }

        return null;
    }

    /// <summary>
    /// The guide and her speech are on the screen, and leave in sight what the step points at, a new hero and the button
    /// that goes on, on a hero's screen the hero's name and the rows that an upgrade raises, and on the level rewards
    /// the player's name and level, and every card's rewards, level and state.
    /// </summary>
    private static void GuideLeavesInSight(Player player)
    {
        if (Shown<MenuTutorialView>(player) is not { } view || !view.canvas!.Enabled
            || !view.guideDialogView.SceneObject.IsActive)
            return;
        var (speech, figure) = (view.guideDialogView.Rect.ScreenArea,
            view.guideDialogView.SceneObject.FindChild("Guide")!.Rect.ScreenArea);
        var screen = new Rect(Vector2.Zero, player.World.Screen.Size);
        foreach (var (what, area) in (ReadOnlySpan<(string, Rect)>)[("speech", speech), ("figure", figure)])
        {
            Assert.True(
                screen.Contains(area.Min) && screen.Contains(area.Max - Vector2.One),
                $"The guide's {what} at {area} runs off the screen of {screen.Size}.");
        }

        // She may stand in front of a window's empty corner, but her speech stays off the window.
        List<SceneObject> kept = [];
        foreach (var shown in (ViewBase?[])[Shown<HeroPathUnlockedView>(player), Shown<HeroPathNowUnlockingView>(player)])
        {
            if (shown is HeroAnnouncementView announcement
                && announcement.SceneObject.FindDescendant(UiMotion.Window) is { } window)
            {
                IsClear(speech, window);
                kept.AddRange([window.FindDescendant("Hero")!, announcement.continueButton.SceneObject]);
            }
        }

        if (Shown<HeroDetailsView>(player) is { } details)
            kept.AddRange([details._portrait._name.SceneObject, .. details._statRows.Select(row => row.SceneObject)]);
        if (Shown<PlayerProfileProgressionView>(player) is { } profile)
        {
            kept.AddRange([profile._playerName.SceneObject, profile._experience.SceneObject]);
            foreach (var card in profile._timeline.cards.Select(stop => stop.view))
            {
                kept.AddRange([card._contents.SceneObject, card._levelBadge.SceneObject,
                    .. card._looks.Values.Select(look => look.footer).Where(footer => footer.IsActive)]);
            }
        }

        if (view.InteractionTarget is { } target && target.IsWithin(view.elementsHolder))
            kept.Add(target);
        foreach (var element in kept)
        {
            IsClear(speech, element);
            IsClear(figure, element);
        }

        static void IsClear(Rect guide, SceneObject element) => Assert.False(
            guide.Overlaps(element.Rect.ScreenArea),
            $"The guide at {guide} hides {element.Path} at {element.Rect.ScreenArea}.");
    }

    /// <summary>
    /// The hand, as it rests, hides no word and no badge of the screen that the step points into, nor of what it lifts
    /// above the overlay, the words of the very button that it presses included.
    /// </summary>
    private static void HandLeavesInSight(Player player)
    {
        if (Shown<MenuTutorialView>(player) is not { canvas.Enabled: true } view
            || !view.HandView.SceneObject.IsActive || view.shownDrag is not null
            || view.HighlightedElements.FirstOrDefault() is not { originalParent: { } parent })
            return;

        // The drawn hand fills its picture but for a margin on either side of the palm.
        var finger = view.HandView.releasedFingerImage.Rect;
        var palm = finger.Area;
        palm = new Rect(palm.Min + palm.Size * new Vector2(0.15f, 0.05f), palm.Size * new Vector2(0.7f, 0.9f));
        var screen = parent.GetInParents<ViewBase>()?.SceneObject ?? parent;
        foreach (var root in (SceneObject[])[screen, view.elementsHolder])
        {
            foreach (var label in root.GetAllInChildren<Label>())
            {
                if (label.SceneObject.IsActive && label.PlainText.Trim().Length > 0)
                    IsClear(label.TextArea, $"the words \"{label.PlainText}\" of {label.SceneObject.Path}");
            }
        }

        void IsClear(Rect area, string what)
        {
            for (var x = 0; x <= 4; x++)
            {
                for (var y = 0; y <= 4; y++)
                {
                    var point = area.Min + area.Size * new Vector2(x / 4f, y / 4f);
                    Assert.False(
                        palm.Contains(finger.ToLocal(point)),
                        $"At {player.World.Screen.Size}, the hand at {finger.ScreenArea} hides {what} at {area}.");
                }
            }
        }
    }

    /// <summary>
    /// What a step lifts above the overlay and where the hand is beside it, as the step showed them; after the screen
    /// changes size, each lifted element stands where its screen now lays it out, and the hand beside it as before.
    /// </summary>
    private sealed record Pointing(
        MenuTutorialView view, (MenuTutorialView.HighlightedElementData element, Vector2 offset)[] lifted,
        Vector2 hand, (Vector2 from, Vector2 to)? drag)
    {
        private const float Pixels = 3;

        public static Pointing? At(Player player)
        {
            if (Shown<MenuTutorialView>(player) is not { canvas.Enabled: true } view
                || view.HighlightedElements.Reverse().ToArray() is not [var first, ..] lifted)
                return null;
            var at = first.root.SceneObject.Position.XY;
            var drag = view.shownDrag is var (from, to) && lifted is [_, var second]
                ? (from.XY - at, to.XY - second.root.SceneObject.Position.XY)
                : ((Vector2, Vector2)?)null;
            return new Pointing(
                view, [.. lifted.Select(each => (each, OffsetFromAnchors(each)))], HandFrom(view, at), drag);
        }

        public void FollowsTheScreen(Player player)
        {
            if (!view.canvas!.Enabled || !view.HighlightedElements.Any())
                return;
            var current = view.HighlightedElements.Reverse().ToArray();
            Assert.Equal(lifted.Length, current.Length);
            foreach (var ((was, offset), now) in lifted.Zip(current))
            {
                Assert.Same(was.root, now.root);
                Near(Expected(now, offset), now.root.SceneObject.Position.XY, $"{now.root.SceneObject.Path}");
            }

            var at = current[0].root.SceneObject.Position.XY;
            if (drag is var (from, to) && view.shownDrag is var (shownFrom, shownTo))
            {
                Near(at + from, shownFrom.XY, "the start of the hand's drag");
                Near(current[1].root.SceneObject.Position.XY + to, shownTo.XY, "the end of the hand's drag");
            }
            else if (view.HandView.SceneObject.IsActive && view.shownDrag is null)
            {
                Near(hand, HandFrom(view, at), "the hand, from the element in the overlay's units,");
            }

            void Near(Vector2 expected, Vector2 actual, string what) => Assert.True(
                Vector2.Distance(expected, actual) <= Pixels,
                $"At {player.World.Screen.Size}, {what} is at {actual}, not at {expected}.");
        }

        // The hand's offset is in the overlay's units, which may scale with the screen; a drag's is in pixels.
        private static Vector2 HandFrom(MenuTutorialView view, Vector2 element)
        {
            var overlay = view.HandView.SceneObject.Parent!.Rect;
            return overlay.ToLocal(view.HandView.position.XY) - overlay.ToLocal(element);
        }

        // A place holder is laid out where the element would be; otherwise it keeps its offset from its anchors.
        private static Vector2 Expected(MenuTutorialView.HighlightedElementData element, Vector2 offset) =>
            element.placeholder is { } place
                ? place.Position.XY
                : element.originalParent!.Rect.ToScreen(AnchorPoint(element) + offset);

        private static Vector2 OffsetFromAnchors(MenuTutorialView.HighlightedElementData element) =>
            element.originalParent!.Rect.ToLocal(element.root.SceneObject.Position.XY) - AnchorPoint(element);

        private static Vector2 AnchorPoint(MenuTutorialView.HighlightedElementData element)
        {
            var (parent, rect) = (element.originalParent!.Rect.Area, element.root);
            return parent.Min + parent.Size * Vector2.Lerp(rect.AnchorMin, rect.AnchorMax, rect.Pivot);
        }
    }

    // The lessons are looked at on the common laptop screen too, between 4:3 and 16:9.
    private static readonly (int, int)[] Sizes = [(1024, 768), (2560, 1080), (1366, 768), (1280, 720)];

    private static T? Shown<T>(Player player) where T : ViewBase =>
        player.Screens.GetHandle<T>() is { isShown: true, loadedAsset: T shown } ? shown : null;

    private static async Task ClaimTheDay(Player player)
    {
        var calendar = await player.SeeScreen<DailyRewardCalendarView>();
        await player.Press("Claim button", Key.Enter);
        await player.Collect(key: Key.Space);
        await player.Click("Close button");
    }
}
