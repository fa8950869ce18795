/*
 * Checks the menu lessons from three sides: the order in which they run and record completion, the
 * overlay that lifts elements and hears clicks, and where the pointing hand and the speaking guide
 * stand over the menu screens. The layout tests share one path: set the screen's size, build the
 * screen, fill it with sample words, lay the lesson overlay over it, show the hand or words of a
 * step from the lesson library, let time run, and only then read areas in pixels. Areas read
 * before that would be those of an unsettled layout. GuideLeavesInSight carries this out for most
 * tests of the guide, and the nested Hand tells what the drawn hand hides.
 */
using System.Globalization;
using Kestrune.Content.Collection;
using Kestrune.Content.Kit;
using Kestrune.Content.Menus;
using Kestrune.Content.Rewards;
using Kestrune.Content.Tutorials;
using Kestrune.FeatureBattlepass.View;
using Kestrune.FeatureHeroes.View;
using Kestrune.FeatureLoadout.View;
using Kestrune.FeatureMainUI.Controller;
using Kestrune.FeatureMenuTutorial.Controller;
using Kestrune.FeatureMenuTutorial.Model;
using Kestrune.FeatureProgression.Controller;
using Kestrune.FeatureProgression.Model;
using Kestrune.FeatureProgression.View;
using Kestrune.FeatureRewards.Model;
using Kestrune.FeatureRewards.View;
using SkiaSharp;

namespace Kestrune.Client.Tests;

public sealed class MenuTutorialTests : FightTest
{
    /// <summary>
    /// Both lessons have a plain step 0 and an optional step 1. A starts with A0 while B waits;
    /// moving on gives A1 and already records A, because only an optional step is left; moving on
    /// again ends A and starts B0.
    /// </summary>
    [Fact]
    public void Tutorials_run_one_at_a_time_and_an_optional_step_records_completion_early()
    {
        AddPlayerData();
        Add(new MenuTutorialDefinitions(Game, new() { definitions = [Lesson("A"), Lesson("B")] }));
        var (tutorial, steps) = (Add(new MenuTutorial(Game)), new List<string>());
        // The handler reads the current lesson's name as the step is announced, so the lesson must
        // be current before its first event goes out. The name is what tells A0 from B0.
        tutorial.events.onTutorialStep += step => steps.Add($"{tutorial.current!.basic.codeName}{step}");

        // Without the one-frame delay the steps are announced inside these calls, so the test
        // needs no frames between them.
        tutorial.TriggerTutorial("A", delayOneFrame: false);
        tutorial.TriggerTutorial("B", delayOneFrame: false);
        // Step 0 is not optional, so showing it completes nothing, and B has not started in the
        // meantime.
        Assert.Empty(Game.localPlayerData.menuTutorial.progression);
        tutorial.MoveTutorialToNextStep();
        Assert.Equal(["A"], Game.localPlayerData.menuTutorial.progression);
        tutorial.MoveTutorialToNextStep();

        Assert.Equal(["A0", "A1", "B0"], steps);
    }

    /// <summary>
    /// A claim names its reward by a key into the rewards table, not by the level. The level is
    /// looked up from that entry and compared with the level that sets the lesson off, since a
    /// lesson starting earlier would send the player to a reward that is still locked.
    /// </summary>
    [Fact]
    public void A_lesson_that_claims_a_level_reward_waits_for_that_level()
    {
        var rewards = Game.staticData.playerLevelRewards.rewardsByLevel;
        var claims = MenuLessons.Library.definitions.SelectMany(lesson => lesson.steps
            .Where(step => step.stepHandler == nameof(CollectProgressionRewardStepHandler))
            .Select(step => (lesson, rewards[int.Parse(step.interactionSettings.hookName!)].level)));

        Assert.All(claims, claim =>
        {
            // The trigger's type comes first because its data is a level number only for this
            // type; the next line parses it as one.
            Assert.Equal(MenuTutorialTriggerType.playerLevelReached, claim.lesson.triggerType);
            Assert.True(int.Parse(claim.lesson.triggerData!) >= claim.level, claim.lesson.basic.codeName);
        });
        // Assert.All passes on an empty list, so the count shows that the filter above still finds
        // the claims. A lesson added with another claim needs this number raised.
        Assert.Equal(2, claims.Count());
    }

    [Fact]
    public void Every_lesson_ends_where_Escape_or_Space_goes_on()
    {
        // Escape reaches only a back button lifted above the overlay; Space passes the words that a click passes.
        string[] backs = [MenuHooks.SharedBack, MenuHooks.ProfileBack, MenuHooks.HeroPathBack, MenuHooks.PassBack];
        // The pattern "is var last" matches whatever it is given and only names the last step. A
        // lesson without steps throws here, which fails the test too.
        Assert.All(MenuLessons.Library.definitions, lesson => Assert.True(
            lesson.steps[^1] is var last && (last.stepHandler == nameof(ClickAnywhereStepHandler)
                || backs.Contains(last.interactionSettings.hookName)),
            $"{lesson.basic.codeName} ends at {lesson.steps[^1].interactionSettings.hookName}"));
    }

    /// <summary>
    /// Two neighbours are lifted, so the second leaves a parent that the first has already left.
    /// Their return must allow for that to give A, B, C again.
    /// </summary>
    [Fact]
    public void Lifted_elements_return_in_their_order_and_stop_reporting_clicks()
    {
        var (view, clicks) = (new MenuTutorialView(), 0);
        MenuTutorialOverlay.Build(view).Place();
        view.content!.ActiveSelf = true;
        SceneObject[] buttons = [.. "ABC".Select(name => Ui.Element($"{name}").With(new Button()))];
        var screen = Ui.Canvas("Screen", 0, buttons).Place();
        view.onClick += () => clicks++;

        // Only A is lifted with interaction, so a click on it has to reach the view's onClick; B
        // is lifted for show.
        view.HighlightElement(MenuTutorialView.HighlightedElementData.Of(buttons[0]), true, useInteraction: true);
        view.HighlightElement(MenuTutorialView.HighlightedElementData.Of(buttons[1]), true, useInteraction: false);
        Click(buttons[0]);
        // The reset must both put the elements back and drop the handler on A. If the handler
        // stayed, the second click would bring the count to 2.
        view.ResetAllHighlights(clearInteractions: true);
        Click(buttons[0]);

        Assert.Equal(buttons, screen.Children.ToArray());
        Assert.Equal(1, clicks);
    }

    // A step shown again after the window changes size makes its target the target once more. A step ends on the
    // target's click: heard twice, one click would pass the step after it too.
    [Fact]
    public void A_target_made_the_target_again_reports_each_click_once()
    {
        var (view, clicks) = (LessonOverlay(), 0);
        var button = Ui.Element("Button").With(new Button());
        Ui.Canvas("Screen", 0, button).Place();
        view.onClick += () => clicks++;

        view.SetInteractionTarget(button);
        // The second call stands for the step shown again. If it added a handler without dropping
        // the first, the single click below would count 2.
        view.SetInteractionTarget(button);
        Click(button);

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The hand is first placed by hand on the hook to learn its anchored position there. The later
    /// offset is measured from that, so the test does not depend on how screen positions turn into
    /// anchored ones.
    /// </summary>
    [Fact]
    public void The_hand_stands_off_its_hook_by_its_offset_and_turns_in_the_screens_plane_only()
    {
        var view = LessonOverlay();
        var hand = view.HandView;
        var hook = new Vector3(400, 300, 0);
        hand.SetPosition(hook);
        var atHook = hand.Rect.AnchoredPosition;
        // A tilt about X and Y is set beforehand, so that the last check can tell a turn about Z
        // alone from one that overwrites all three angles.
        hand.SceneObject.LocalEulerAngles = new Vector3(10, 20, 0);
        view.HideHand();

        // A hook at zero shows nothing: the hand stays hidden and is not moved from where it was.
        view.ShowHand(new HandAnimationSettings("Tap", offset: ""), Vector3.Zero);
        Assert.False(hand.SceneObject.ActiveSelf);
        Assert.Equal(hook, hand.position);

        view.ShowHand(new HandAnimationSettings("Tap", "10,20,0", rotation: 45, mirrored: true), hook);
        Assert.True(hand.SceneObject.ActiveSelf);
        // The offset "10,20,0" counts in the hand's anchored units, so it adds (10, 20) to the
        // position at the hook, unaffected by the mirroring or the turn.
        Assert.Equal(atHook + new Vector2(10, 20), hand.Rect.AnchoredPosition);
        Assert.Equal(-1, hand.SceneObject.LocalScale.X);
        var turn = hand.SceneObject.LocalEulerAngles;
        // X and Y keep the 10 and 20 set before, and only Z takes the 45. The angles are floats,
        // hence the tolerance.
        Assert.Equal([10, 20, 45], [turn.X, turn.Y, turn.Z], (a, b) => MathF.Abs(a - b) < 0.01f);
    }

    // The frame's edges stand off the element's by the padding of that side, wherever the element's pivot lies.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1, 0.25f)]
    public void A_frame_reaches_past_its_element_by_the_padding_of_each_side(float pivotX, float pivotY)
    {
        var view = LessonOverlay();
        // Four different paddings, so that two swapped sides cannot cancel out and pass.
        view.framePadding = new Insets(Left: 10, Right: 20, Top: 15, Bottom: 5);
        var card = Ui.Element("Card").Size(100, 60);
        card.Rect.Pivot = new Vector2(pivotX, pivotY);
        Ui.Canvas("Screen", 0, card).Place();
        // The card must be laid out before it is highlighted, as the frame is measured from it.
        Step();

        view.HighlightElement(MenuTutorialView.HighlightedElementData.Of(card), useFrame: true, useInteraction: false);
        var (element, frame) = (card.Rect.ScreenArea, view.frameData[0].frameImage.Rect.ScreenArea);
        // The card is 100 units wide, so this is the number of pixels to a unit, which turns the
        // paddings into pixels.
        var scale = element.Width / 100;

        // Y grows upwards here, so the bottom padding comes off Min.Y and the top one goes onto
        // Max.Y. At a scale of 1 the 100 by 60 card gets a frame of 130 by 80.
        float[] expected = [element.Min.X - 10 * scale, element.Max.X + 20 * scale,
            element.Min.Y - 5 * scale, element.Max.Y + 15 * scale];
        Assert.Equal(expected, [frame.Min.X, frame.Max.X, frame.Min.Y, frame.Max.Y], (a, b) => MathF.Abs(a - b) < 0.5f);
    }

    /// <summary>
    /// A lifted card leaves its row for the overlay, and a layout pass could then close the gap.
    /// The positions are compared after a rebuild, both while the card is lifted and after its
    /// return, because it is the rebuild that would move the others.
    /// </summary>
    [Fact]
    public void The_rest_of_a_row_stays_put_while_one_of_it_is_lifted()
    {
        var view = LessonOverlay();
        SceneObject[] cards = [.. "ABC".Select(name => Ui.Element($"{name}").Size(100, 100))];
        var row = Ui.Row(10, cards).Size(400, 100);
        Ui.Canvas("Screen", 0, row).Place();
        row.Rect.RebuildLayout();
        var (second, third) = (cards[1].Position, cards[2].Position);

        view.HighlightElement(MenuTutorialView.HighlightedElementData.Of(cards[1]), true, useInteraction: false);
        row.Rect.RebuildLayout();
        // The lifted card is compared as well: being lifted must not shift it on the screen.
        Assert.Equal([second, third], [cards[1].Position, cards[2].Position]);

        view.ResetAllHighlights(clearInteractions: true);
        row.Rect.RebuildLayout();
        Assert.Equal(cards, row.Children.ToArray());
        Assert.Equal([second, third], [cards[1].Position, cards[2].Position]);
    }

    /// <summary>
    /// The panel hangs from a corner, so its centre moves when the screen changes size. A lifted
    /// card is no longer its child and would stay behind unless the step is presented again.
    /// </summary>
    [Fact]
    public void A_lifted_element_follows_its_screen_to_a_new_size()
    {
        var view = LessonOverlay();
        var card = Ui.Element("Card").Size(100, 60);
        var panel = Ui.Element("Panel", card).Size(300, 200).Anchor(Corner.TopRight, margin: 20);
        Ui.Canvas("Screen", 0, panel).Place();
        Step();
        var lifts = 0;
        void Lift() =>
            view.HighlightElement(MenuTutorialView.HighlightedElementData.Of(card), true, useInteraction: false);
        // The view keeps this callback and runs it after a change of size. The counter sits in the
        // callback and not in Lift, so the first lift below does not count.
        view.PresentAgainOnResize(() =>
        {
            lifts++;
            Lift();
        });
        Lift();

        World.Screen.Resize(1024, 768);
        Step(10);

        // One change of size means one new presentation, however much time passes after it.
        Assert.Equal(1, lifts);
        // The second lift happens while the card is already in the overlay, so it must still lie
        // there and not have dropped back into the panel.
        Assert.True(card.IsWithin(view.elementsHolder));
        Assert.Equal(panel.Rect.ScreenArea.Center, card.Rect.ScreenArea.Center);
        view.ResetAllHighlights(clearInteractions: true);
        // The card must go home to the panel. Had the second lift taken the overlay's holder for
        // its parent, the reset would leave the card there.
        Assert.Same(panel, card.Parent);
        Assert.Equal(panel.Rect.ScreenArea.Center, card.Rect.ScreenArea.Center);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    public void The_guide_sits_in_the_margin_of_her_words_under_the_header(int width, int height)
    {
        World.Screen.Resize(width, height);
        var view = LessonOverlay();
        var guide = Guide(view);
        // The Y of the header's lower edge in pixels, counted from the foot of the screen: the
        // full height less the header's scaled height.
        var (scale, header) = (UiCanvas.ScreenScale, World.Screen.Size.Y - Theme.HeaderHeight * UiCanvas.ScreenScale);

        // Her words just under the header, and in the middle: she is the same size at both, and beside neither.
        foreach (var place in (string[])["0,360,0", "140,-40,0"])
        {
            view.ShowGuideDialog(new("Back to the menu!", place));
            // Half a second lets the box settle before it is measured.
            Play(0.5f);
            var (figure, box) = (guide.Rect.ScreenArea, view.guideDialogView.Rect.ScreenArea);
            var words = view.guideDialogView.tutorialLabel.TextArea;
            Assert.True(figure.Max.Y <= header + 0.5f, $"her head reaches {figure.Max.Y}, above the header at {header}");
            // The margin runs from the box's left edge to where the text itself starts, so she may
            // neither stick out on the left nor touch a word.
            Assert.True(
                figure.X >= box.X && figure.Max.X <= words.X,
                $"at {place} she stands at {figure}, outside the margin of her words at {words} in {box}");
            // Her height is fixed at 90 units and only scales with the screen, so it must come out
            // the same for both places.
            Assert.Equal(90 * scale, figure.Height, 0.5f);
            // Her lower edge may hang below that of the box by up to 12 units, but may not float
            // above it.
            Assert.InRange(box.Y - figure.Y, 0, 12 * scale);
        }
    }

    [Theory]
    [MemberData(nameof(ScreenShapesAndWindows))]
    public void The_hand_at_the_battle_pass_back_button_touches_it_and_leaves_its_arrow_the_tab_and_title_readable(
        int width, int height)
    {
        World.Screen.Resize(width, height);
        // The screen as it looks, without the season that it would read.
        var pass = new BattlepassView();
        BattlepassScreen.Frame(pass).Place();
        // Switched off before its content is shown, so that the view does not run its own logic in
        // the frames that follow.
        pass.Enabled = false;
        pass.content!.ActiveSelf = true;
        pass._header._title.Text = "BATTLE PASS";
        var view = LessonOverlay();
        Step();
        var back = pass._header._backButton.Rect;
        var tab = pass._rewardsTab.SceneObject;
        var lesson = LessonNamed(MenuLessons.BattlePass);
        // The arrow fills the middle of its icon's square, two thirds of it wide and tall.
        var icon = back.SceneObject.FindDescendant("Icon")!.Rect.ScreenArea;
        // A sixth is left free on each side: in an icon 48 wide the arrow starts at 8, is 32 wide
        // and ends at 40.
        var arrow = new Rect(icon.Min + icon.Size / 6, icon.Size * 2 / 3);

        // The lesson's last step is the one that sends the player to the back button.
        view.ShowHand(lesson.steps[^1].handSettings, back.SceneObject.Position);
        var finger = view.HandView.releasedFingerImage.Rect;
        using var hand = new Hand(finger);
        // The hand moves as it taps, so one look is not enough: it is checked ten times over the
        // first second, after each tenth has been played.
        for (var tapped = 0f; tapped < 1; tapped += 0.1f)
        {
            Play(0.1f);
            // Touching is asked of the button as a whole and readability of the arrow inside it,
            // so the hand has to rest on the button's rim.
            Assert.True(hand.Covers(back.ScreenArea), $"at {tapped:0.0} s the hand misses the button at {back.ScreenArea}");
            Assert.True(hand.IsWithin(World.Screen.SafeArea), $"at {tapped:0.0} s the hand leaves the screen");
            // Read anew on each pass, so that the areas belong to the same moment as the hand.
            Rect[] readable =
                [tab.FindDescendant("Icon")!.Rect.ScreenArea, tab.GetInChildren<Label>()!.TextArea,
                    pass._header._title.TextArea, arrow];
            foreach (var area in readable)
                Assert.False(hand.Covers(area), $"at {tapped:0.0} s the hand covers {area}");
        }
    }

    // The hand touches each tile of the menu that a lesson sends the player to with its fingertip, and leaves every
    // word and count of news of the menu readable, and the tile's picture, as it taps.
    [Theory]
    [MemberData(nameof(ScreenShapesAndWindows))]
    public void The_hand_at_a_menu_tile_touches_it_and_leaves_the_menus_words_counts_and_the_tiles_picture_readable(
        int width, int height)
    {
        World.Library.Add(ColorTable.RESOURCE_NAME, () => new ColorTable());
        Add(new MetaComponentsContainer(Game));
        var menu = ScreenAt<MainMenuView>(width, height, MainMenuScreen.Build, enabled: false).content!;
        // The lessons send the player to the tiles once their features are open, their locks gone, and news on each.
        foreach (var locked in menu.GetAllInChildren<FeatureLockView>(includeInactive: true))
            locked.SceneObject.ActiveSelf = false;
        // The badges may be hidden, so the search includes inactive objects. They are shown to
        // test the menu at its fullest.
        foreach (var news in menu.GetAllInChildren<UiRect>(includeInactive: true))
        {
            if (news.SceneObject.Name is "Dot" or "Bubble")
                news.SceneObject.ActiveSelf = true;
        }

        // A label without words takes up no room that the hand could cover. Sample text gives the
        // empty ones an area to check.
        foreach (var label in menu.GetAllInChildren<Label>().Where(label => label.Text.Length == 0))
            label.Text = "0/20";
        var view = LessonOverlay();
        Step();
        (string Hook, string Tile)[] tiles =
        [
            (MenuHooks.Daily, "DAILY button"), (MenuHooks.Abilities, "ABILITIES button"),
            (MenuHooks.Heroes, "HEROES button"), (MenuHooks.Pass, "PASS button"),
            (MenuHooks.HeroPath, "Hero path button"),
        ];
        foreach (var (hook, name) in tiles)
        {
            var tile = menu.FindDescendant(name)!;
            // The first step in the library that points at this hook stands for the tile; its hand
            // settings are the ones tested.
            var step = MenuLessons.Library.definitions.SelectMany(lesson => lesson.steps)
                .First(each => each.interactionSettings.hookName == hook);
            view.HideHand();
            view.ShowHand(step.handSettings, tile.Position);
            // The shape is read through the live image, so it follows the hand as it moves. One is
            // made for each tile and freed at the end of the pass.
            using var hand = new Hand(view.HandView.releasedFingerImage.Rect);
            for (var tapped = 0f; tapped < 1; tapped += 0.1f)
            {
                Play(0.1f);
                var area = tile.Rect.ScreenArea;
                Assert.True(hand.Covers(area), $"at {tapped:0.0} s the hand misses the {name} at {area}");
                Assert.True(hand.IsWithin(World.Screen.SafeArea), $"at {tapped:0.0} s the hand leaves the screen");
                // Words and dots count across the whole menu, but the picture only for the tile
                // being pointed at: the hand may lie over a neighbour's picture.
                var readable = menu.GetAllInChildren<Label>().Select(label => (label.Text, label.TextArea))
                    .Concat(menu.GetAllInChildren<UiRect>().Where(each => each.SceneObject.Name == "Dot")
                        .Select(each => ("a count", each.ScreenArea)))
                    .Concat(tile.GetAllInChildren<UiRect>()
                        .Where(each => each.SceneObject.Name == "Icon")
                        .Select(each => ("the picture", each.ScreenArea)));
                foreach (var (what, shown) in readable)
                    Assert.False(
                        hand.Covers(shown), $"at {tapped:0.0} s the hand at the {name} covers {what} at {shown}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(ScreenShapesAndWindows))]
    public void The_guide_at_the_battle_pass_leaves_every_prizes_picture_and_words_every_tier_and_the_first_prize_in_sight(
        int width, int height)
    {
        var pass = ScreenAt<BattlepassView>(width, height, BattlepassScreen.Frame);
        pass.Enabled = false;
        var page = ScreenAt<BattlepassRewardsView>(width, height, BattlepassScreen.Rewards);
        page.Enabled = false;
        // Enough tiers to run past the screen's edge at every shape of screen.
        var timeline = page.timeline;
        // The cards are kept in lists as they are made, because the checks below need the first
        // free card and the labels of both tracks.
        List<PrizeCardView> free = [], premium = [];
        for (var tier = 1; tier <= 12; tier++)
        {
            free.Add(timeline._freeCardPrefab.Instantiate(timeline._freeTrack.SceneObject).Require<PrizeCardView>());
            timeline._stopPrefab.Instantiate(timeline._stopsRow).Require<TrackStopView>()._label.Text = $"{tier}";
            premium.Add(timeline._premiumCardPrefab.Instantiate(timeline._premiumTrack).Require<PrizeCardView>());
        }

        // The note on the bonus tiers ends the premium track, past its last card.
        timeline._bonusNote.SceneObject.SiblingIndex = int.MaxValue;

        // Sample words give the labels real text areas; the checks measure the text and not the
        // label's box.
        foreach (var card in free.Concat(premium))
            (card._reward._headline.Text, card._reward._name.Text) = ("300", "Ability Points");
        var view = LessonOverlay();
        Step();
        // The scrolling frame. What lies outside it is cut off, so the guide may stand over that
        // part.
        var well = timeline._scroll.SceneObject.Rect;
        var stops = timeline._stopsRow.GetAllInChildren<TrackStopView>().ToList();

        // The prize to claim, and then the way back from it.
        foreach (var step in LessonNamed(MenuLessons.BattlePass).steps
                     .Where(each => each.screenType == typeof(BattlepassView).FullName
                         || each.stepHandler == nameof(CollectBattlepassRewardStepHandler)))
        {
            // The first free card must stay in sight whole, while the rest counts only as far as
            // the frame shows it. Within gives null for a part scrolled out, and OfType drops the
            // nulls.
            GuideLeavesInSight(
                view, step,
                () =>
                [
                    free[0]._interaction.SceneObject.Rect.ScreenArea,
                    .. free.Concat(premium).SelectMany(card => (Label[])[card._reward._headline, card._reward._name])
                        .Select(label => Within(label.TextArea, well.ScreenArea)).OfType<Rect>(),
                    .. free.Concat(premium).Select(card => Within(card._reward._icon.Rect.ScreenArea, well.ScreenArea))
                        .OfType<Rect>(),
                    .. stops.Select(stop => Within(stop._label.TextArea, well.ScreenArea)).OfType<Rect>(),
                ],
                margin: CardMargin);
        }
    }

    [Theory]
    [MemberData(nameof(ScreenShapesAndWindows))]
    public void The_guide_at_the_level_rewards_leaves_the_player_and_the_card_to_claim_in_sight(int width, int height)
    {
        var profile = ScreenAt<PlayerProfileProgressionView>(width, height, ProfileScreens.LevelRewards);
        profile._playerName.Text = "Robin Hollow";
        var art = new RewardArt(Theme.Panel, Color.White);
        var state = ProgressionRewardController.RewardState.Ready;
        // Six cards, counted from 0, are more than either lesson needs: the cards at 0 and 1 for
        // one, and the card at 2 for the other.
        profile._timeline.Fill(
            [.. Enumerable.Range(0, 6).Select(index => new LevelRewardEntry(
                index, index + 2, new(art, "Silver", 100, "{0}"), new(art, "Mode", 1, "{0}"), state, 1))],
            (card, reward) => card.Show(reward, (_, _) => { }));
        var view = LessonOverlay();
        Step();
        var guide = Guide(view);
        var screen = new Rect(Vector2.Zero, World.Screen.Size);

        // The level rewards lesson claims the first card and leaves the next one in sight too; the hero unlock lesson
        // claims the third. Each stays on the screen for one more step, which sends the player back.
        foreach (var (lesson, card, cards) in (ReadOnlySpan<(string, int, int)>)
                 [(MenuLessons.LevelRewards, 0, 2), (MenuLessons.HeroUnlock, 2, 1)])
        {
            // The step that claims the reward, and the step that stays on this screen afterwards
            // to send the player back.
            var steps = LessonNamed(lesson).steps.Where(each =>
                each.stepHandler == nameof(CollectProgressionRewardStepHandler)
                || each.screenType == typeof(PlayerProfileProgressionView).FullName).ToList();
            // The number is checked because a filter that found nothing would let the loop below
            // pass without testing anything.
            Assert.Equal(2, steps.Count);
            foreach (var step in steps)
            {
                view.ShowGuideDialog(step.guideDialogSettings!);
                Play(0.5f);
                Rect[] guideAreas = [guide.Rect.ScreenArea, view.guideDialogView.Rect.ScreenArea];
                foreach (var area in guideAreas)
                {
                    // The far corner is drawn in by one pixel, so an area that ends exactly at
                    // 1280 on a screen 1280 wide is tested at 1279 and counts as on it.
                    Assert.True(
                        screen.Contains(area.Min) && screen.Contains(area.Max - Vector2.One),
                        $"at \"{step.guideDialogSettings!.text}\" {area} runs off the screen of {screen.Size}");
                }

                // Nor does she hide the rewards and the level of any other card on the screen.
                Rect[] kept =
                [
                    profile._playerName.TextArea, profile._experience.SceneObject.Rect.ScreenArea,
                    .. profile._timeline.cards.Skip(card).Take(cards).SelectMany(stop => (Rect[])
                        [stop._interactionButton.Rect.ScreenArea, stop.view._levelBadge.Rect.ScreenArea]),
                    .. profile._timeline.cards.SelectMany(stop => (Rect[])
                        [stop.view._contents.SceneObject.Rect.ScreenArea, stop.view._levelBadge.Rect.ScreenArea]),
                ];
                // Both the figure and the box of words are held against each area, as either can
                // hide it.
                foreach (var area in kept)
                {
                    Assert.False(
                        Array.Exists(guideAreas, area.Overlaps),
                        $"at \"{step.guideDialogSettings!.text}\" the guide at {guideAreas[0]} or her words at "
                        + $"{guideAreas[1]} cover {area}");
                }
            }
        }
    }

    [Fact]
    public void The_guides_speech_is_as_wide_as_its_words_and_wraps_longer_ones_at_its_widest()
    {
        // At this size the overlay's units are pixels. Her speech has 130 on the left for her body and 40 on the right.
        World.Screen.Resize(1920, 1080);
        var view = LessonOverlay();
        var label = view.guideDialogView.tutorialLabel;
        // A line of words of 36 is less than twice that tall.
        const float widest = 760, margins = 170, oneLine = 2 * 36;

        // The same box speaks at every step: it shrinks again after words that took the widest, or were held at it.
        // Placed in the middle, it starts where the widest would, so that she stands in the same place whatever she
        // says.
        (string Words, bool Wraps, bool AtWidest)[] sayings =
        [
            ("Back!", false, false),
            ("Each new level has a reward like this one. Back to the menu! (Click, tap or press Space.)", true, false),
            ("Claim the hero tokens of Level 4.", false, false),
            ("More tokens bring the next hero.", false, true),
            ("Back!", false, false),
        ];
        // The order of the sayings matters, because one box is used for them all: "Back!" is
        // measured when fresh and again after the box was held at its widest.
        foreach (var (words, wraps, atWidest) in sayings)
        {
            view.ShowGuideDialog(new(words, "0,0,0", atWidest));
            Play(0.5f);
            var (box, text) = (view.guideDialogView.Rect.ScreenArea, label.TextSize);
            Assert.False(label.Overflows, $"\"{words}\" spills out of its box");
            // The label takes 760 when its words wrap or when the step asks for the widest;
            // otherwise it is exactly as wide as its text.
            Assert.Equal(wraps || atWidest ? widest : text.X, label.Rect.Width, 0.5f);
            Assert.Equal(wraps, text.Y > oneLine);
            Assert.Equal(label.Rect.Width + margins, box.Width, 0.5f);
            // The middle is at 960 and the widest box is 930, so the left edge lies at 960 - 465 =
            // 495. A narrow box must start there too and not centre itself.
            Assert.Equal(960 - (widest + margins) / 2, box.X, 0.5f);
        }
    }

    /// <summary>
    /// The claim's error can come up while the lesson overlay still covers the screen. If the
    /// overlay took the click, the player could not dismiss the error.
    /// </summary>
    [Fact]
    public void The_error_of_a_claim_that_the_guide_pointed_at_takes_the_click_on_its_button()
    {
        World.Screen.Resize(1280, 720);
        var view = LessonOverlay();
        var step = LessonNamed(MenuLessons.LevelRewards).steps
            .First(each => each.stepHandler == nameof(CollectProgressionRewardStepHandler));
        view.ShowGuideDialog(step.guideDialogSettings!);
        var passedOn = 0;
        // This button takes the clicks that land on the overlay, so its count tells whether the
        // click went to the lesson and not to the popup.
        view.overlayButton.Clicked += () => passedOn++;
        var waiting = new WaitingUIView();
        MenuContent.Waiting(waiting).Place();
        waiting.content!.ActiveSelf = true;
        var answered = 0;
        waiting._errorPopup.positiveButton!.Clicked += () => answered++;
        waiting.ShowError(WaitingUIController.RequestFailed);
        Play(0.5f);

        var ok = waiting._errorPopup.positiveButton.Rect.ScreenArea.Center;
        // The press is sent through the input system at a position, so whatever lies in front
        // there receives it. Calling the button's handler directly would not test that.
        World.Input.Send(new InputEvent(InputKind.PointerDown, Position: ok));
        // Press and release each get a step of their own, so that they are handled one after the
        // other as a click.
        Step();
        World.Input.Send(new InputEvent(InputKind.PointerUp, Position: ok));
        Step();
        Assert.Equal((1, 0), (answered, passedOn));
    }

    [Theory]
    [MemberData(nameof(ScreenShapesAndWindows))]
    public void The_guide_at_the_hero_path_leaves_its_hint_and_every_heros_name_state_and_tokens_readable(
        int width, int height)
    {
        var path = ScreenAt<HeroPathScreenView>(width, height, HeroPathScreens.Path);
        path._hintLabel.Text = "Collect 40 more hero tokens to unlock Ranger.";
        World.Library.Add(ColorTable.RESOURCE_NAME, () => new ColorTable());
        (string Name, string Tokens)[] heroes =
        [
            ("Swiftblade", ""), ("Javelineer", "READY"), ("Ranger", "0/40"), ("Stormcaller", "60"),
            ("Forgemaster", "80"), ("Alchemist", "100"),
        ];
        // The six heroes cover the different forms of the tokens label: none, a word, a fraction
        // and a plain number.
        path._timeline.Fill(heroes, (card, hero) =>
            (card._portrait._name.Text, card._tokensLabel.Text) = (hero.Name, hero.Tokens));
        var view = LessonOverlay();
        var cards = path._timeline.cards;

        // She leaves Javelineer's card whole, and the next hero's: the one to unlock and the one after it. Every word of
        // a card, whatever its state, and of the track under it, she leaves with room around it.
        var steps = LessonNamed(MenuLessons.HeroUnlock).steps;
        // Single fails when the lesson has no such step or has two, so a change to the lesson
        // shows up here rather than going untested.
        MenuTutorialStepDefinition[] onThePath =
        [
            steps.Single(each => each.stepHandler == nameof(UnlockHeroStepHandler)),
            steps.Single(each => each.screenType == typeof(HeroPathScreenView).FullName),
        ];
        foreach (var step in onThePath)
        {
            // The tokens label is added by hand to the labels found in the card's interaction
            // area. Cards 1 and 2, Javelineer and Ranger, are also kept as whole areas.
            GuideLeavesInSight(
                view, step,
                () =>
                [
                    path._hintLabel.TextArea,
                    .. cards.SelectMany(card => card.interactionArea.SceneObject.GetAllInChildren<Label>()
                        .Append(card._tokensLabel).Select(label => label.TextArea)),
                    .. cards.Skip(1).Take(2).Select(card => card.interactionArea.SceneObject.Rect.ScreenArea),
                ],
                margin: CardMargin);
        }
    }

    [Theory]
    [MemberData(nameof(ScreenShapesAndWindows))]
    public void The_guide_under_a_hero_announcement_keeps_her_words_off_it_and_hides_the_paths_hint_whole_or_not_at_all(
        int width, int height)
    {
        World.Library.Add(ColorTable.RESOURCE_NAME, () => new ColorTable());
        // The path is built along with both announcements, because its hint lies behind them and
        // the check at the end needs its place.
        var path = ScreenAt<HeroPathScreenView>(width, height, HeroPathScreens.Path);
        path._hintLabel.Text = "Collect 40 more hero tokens to unlock Ranger.";
        var unlocked = ScreenAt<HeroPathUnlockedView>(width, height, HeroPathScreens.Unlocked);
        (unlocked._portrait._name.Text, unlocked._message.Text) = ("Javelineer", "Javelineer joins your heroes!");
        var upcoming = ScreenAt<HeroPathNowUnlockingView>(
            width, height, view => HeroPathScreens.Upcoming(view, "NOW UNLOCKING"));
        (upcoming._portrait._name.Text, upcoming._message.Text) =
            ("Ranger", "Collect 40 more hero tokens to unlock Ranger.");
        var view = LessonOverlay();
        Step();

        foreach (var announcement in (HeroAnnouncementView[])[unlocked, upcoming])
        {
            // The step is found by the announcement's actual type, so each of the two is paired
            // with the words told over it.
            var step = LessonNamed(MenuLessons.HeroUnlock).steps
                .Single(each => each.screenType == announcement.GetType().FullName);
            var window = announcement.SceneObject.FindDescendant(UiMotion.Window)!;
            // The guide and her words must clear the hero and the button. No margin is given, so
            // they may come right up to them.
            GuideLeavesInSight(view, step, () =>
            [
                window.FindDescendant("Hero")!.Rect.ScreenArea,
                announcement.continueButton.SceneObject.Rect.ScreenArea,
            ]);
            // Read after the call above, which has shown this step's words and let them settle.
            var (hint, words) = (path._hintLabel.TextArea, view.guideDialogView.Rect.ScreenArea);
            // Only the words must keep off the whole window; the guide herself is held just to the
            // hero and the button.
            Assert.False(words.Overlaps(window.Rect.ScreenArea), $"her words at {words} lie over the window");

            // Dimmed behind the window, a hint half under her words looks cut off.
            var hidden = words.Contains(hint.Min) && words.Contains(hint.Max - Vector2.One);
            // Two outcomes pass: both corners of the hint lie inside the box of words, or neither
            // the box nor the guide touches the hint.
            Assert.True(
                hidden || !(words.Overlaps(hint) || Guide(view).Rect.ScreenArea.Overlaps(hint)),
                $"at \"{step.guideDialogSettings.text}\" the hint at {hint} shows beside her words at {words}");
        }
    }

    [Theory]
    [MemberData(nameof(ScreenShapesAndWindows))]
    public void The_guide_at_the_loadout_leaves_its_heading_every_slots_key_name_and_level_and_every_card_in_sight(
        int width, int height)
    {
        var loadout = ScreenAt<AbilitySelectionView>(width, height, AbilityScreens.Selection);
        (string Name, string Level)[] slots = [("Fireball", "UPGRADE"), ("Dash", "2"), ("Shield", "1")];
        // Zip pairs the slots with the samples in order and stops at the shorter of the two.
        foreach (var (slot, (name, level)) in loadout.slots.Zip(slots))
            (slot._face._name.Text, slot._face._progress._sliderLabel.Text) = (name, level);
        // Enough cards to run past the foot of the list at every shape of screen.
        var abilities = Enumerable.Range(1, 30).Select(number => $"Ability {number}").ToList();
        loadout.carousel.Fill(abilities, (card, name) => card._face._name.Text = name);
        var view = LessonOverlay();
        Step();

        // The keys are told while the slots show them; the way back leaves the loadout as the player made it.
        var steps = LessonNamed(MenuLessons.Loadout).steps;
        // The first step is found by a phrase of its text, so rewording that line of the lesson
        // means changing the phrase here too.
        MenuTutorialStepDefinition[] told =
        [
            steps.Single(each => (each.guideDialogSettings.text ?? "").Contains("R casts")),
            steps.Single(each => each.screenType == typeof(AbilitySelectionView).FullName),
        ];
        var list = loadout.SceneObject.FindDescendant("Scroll")!;
        // A function and not an array, so that the areas are worked out after each step's words
        // have been shown.
        Rect[] Kept() =>
        [
            loadout.SceneObject.GetAllInChildren<Label>().First(label => label.Text == "YOUR LOADOUT").TextArea,
            .. loadout.slots.SelectMany(slot => (Rect[])
            [
                slot.SceneObject.FindDescendant("Key cap")!.Rect.ScreenArea, slot._face._name.TextArea,
                slot._face._progress.SceneObject.Rect.ScreenArea,
            ]),
            // Of each card, as much of its name, level and lock as the list shows.
            .. loadout.carousel.cards.SelectMany(card => (Rect[])
            [
                card._face._name.TextArea, card._face._progress.SceneObject.Rect.ScreenArea,
                card._face._lockedVisual!.Rect.ScreenArea,
            ]).Select(area => Within(area, list.Rect.ScreenArea)).OfType<Rect>(),
        ];
        foreach (var step in told)
            GuideLeavesInSight(view, step, Kept);
    }

    /// <summary>The part of an area inside a frame, if any.</summary>
    private static Rect? Within(Rect area, Rect frame)
    {
        // The overlap of the two runs from the larger minimum to the smaller maximum. An area from
        // 90 to 130 in a frame from 0 to 100 gives 90 to 100; one from 100 to 140 only touches the
        // frame, has no width left, and gives null.
        var (min, max) = (Vector2.Max(area.Min, frame.Min), Vector2.Min(area.Min + area.Size, frame.Min + frame.Size));
        return max.X > min.X && max.Y > min.Y ? Rect.FromCorners(min, max) : null;
    }

    [Theory]
    [MemberData(nameof(ScreenShapesAndWindows))]
    public void The_guide_at_the_heroes_leaves_every_heros_name_state_and_picture_in_sight(
        int width, int height)
    {
        World.Library.Add(ColorTable.RESOURCE_NAME, () => new ColorTable());
        var heroes = ScreenAt<HeroSelectionView>(width, height, HeroScreens.Selection);
        string[] names = ["Swiftblade", "Javelineer", "Ranger", "Stormcaller", "Forgemaster", "Alchemist"];
        heroes._carousel.Fill(names, (card, name) => card._portrait._name.Text = name);
        var view = LessonOverlay();
        Step();
        var cards = heroes._carousel.cards;
        // The hero to pick, and the way back to the menu once the upgrade is made.
        var steps = LessonNamed(MenuLessons.HeroUpgrade).steps.Where(each =>
                each.stepHandler == nameof(SelectHeroStepHandler)
                || each.screenType == typeof(HeroSelectionView).FullName)
            .ToArray();
        // Guards the filter above: with fewer steps found, the loop would test less than it seems
        // to.
        Assert.Equal(2, steps.Length);

        // Clear of the cards by a margin, so that her words do not look stuck to their tops.
        foreach (var step in steps)
        {
            GuideLeavesInSight(
                view, step,
                () =>
                [
                    .. cards.SelectMany(card => (Rect[])
                    [
                        card._portrait._name.TextArea, card._lockedVisual.Rect.ScreenArea,
                        card.SceneObject.FindDescendant("Top")!.Rect.ScreenArea, card.SceneObject.Rect.ScreenArea,
                    ]),
                ],
                margin: CardMargin);
        }
    }

    [Theory]
    [MemberData(nameof(ScreenShapesAndWindows))]
    public void The_guide_at_an_abilitys_details_stands_clear_of_its_card_and_panel(int width, int height)
    {
        var details = ScreenAt<AbilityDetailsView>(width, height, AbilityScreens.Details);
        (details._face._name.Text, details._description.Text) =
            ("Shield", "A bubble soaks up much of the damage you take.");
        var view = LessonOverlay();
        Step();
        var step = LessonNamed(MenuLessons.Loadout).steps
            .Single(each => each.screenType == typeof(AbilityDetailsView).FullName);

        // The panel has no field of its own here, so it is reached as the parent of the name
        // label.
        GuideLeavesInSight(
            view, step,
            () =>
            [
                details._face._cardArt.Rect.ScreenArea, details._face._name.SceneObject.Parent!.Rect.ScreenArea,
                details._face._progress.SceneObject.Rect.ScreenArea,
            ],
            margin: CardMargin);
    }

    [Theory]
    [MemberData(nameof(ScreenShapesAndWindows))]
    public void The_guide_at_a_heros_screen_leaves_the_tip_and_the_panel_in_sight(int width, int height)
    {
        World.Library.Add(ColorTable.RESOURCE_NAME, () => new ColorTable());
        var hero = ScreenAt<HeroDetailsView>(width, height, HeroScreens.Details);
        hero._tip.Text = "Javelineer's javelins fly farther the longer they are held.";
        var view = LessonOverlay();
        Step();
        // Worked out when called, so that it gives the panel's place after the layout has settled.
        Rect Panel() => hero._portrait.SceneObject.Rect.ScreenArea;
        var steps = LessonNamed(MenuLessons.HeroUpgrade).steps
            .Where(each => each.screenType == typeof(HeroDetailsView).FullName).ToList();
        Assert.Equal(2, steps.Count);

        // The way to UPGRADE and the way back.
        foreach (var step in steps)
        {
            // The tip counts twice, as its text and as the box around it. With no margin given,
            // only a real overlap fails.
            GuideLeavesInSight(
                view, step, () => [hero._tip.TextArea, hero._tip.SceneObject.Parent!.Rect.ScreenArea, Panel()]);
        }
    }

    [Theory]
    [MemberData(nameof(ScreenShapesAndWindows))]
    public void A_heros_panel_stands_as_near_the_hero_on_every_shape_of_screen(int width, int height)
    {
        World.Library.Add(ColorTable.RESOURCE_NAME, () => new ColorTable());
        var hero = ScreenAt<HeroDetailsView>(width, height, HeroScreens.Details);
        Step();

        // The hero stands at the same distance from the middle, in the design's units, on every screen: so must the
        // panel beside it, rather than keeping to the right edge of a wide one.
        var (panel, scale) = (hero._portrait.SceneObject.Rect.ScreenArea, UiCanvas.ScreenScale);
        // The distance from the screen's middle to the panel's right edge, turned back into design
        // units. On a screen 2560 wide it is measured from 1280, so a panel that kept to the right
        // edge would come out too far.
        Assert.Equal(UiCanvas.DesignSize.X / 2 - Theme.Gutter, (panel.Max.X - width / 2f) / scale, 1f);
        // On a narrow screen the same distance could carry the panel over the edge, so staying on
        // the screen is checked separately.
        Assert.InRange(panel.Max.X, 0, width);
    }

    /// <summary>
    /// Shows the step's words, and checks that she and they stay on the screen, clear of every area by the margin (in the
    /// design's units), as it stands once the screen has settled.
    /// </summary>
    private void GuideLeavesInSight(
        MenuTutorialView view, MenuTutorialStepDefinition step, Func<Rect[]> kept, float margin = 0)
    {
        // The settings must not be null: callers pass only steps in which the guide speaks.
        view.ShowGuideDialog(step.guideDialogSettings!);
        Play(0.5f);
        var screen = new Rect(Vector2.Zero, World.Screen.Size);
        var words = step.guideDialogSettings!.text;
        Rect[] guideAreas = [Guide(view).Rect.ScreenArea, view.guideDialogView.Rect.ScreenArea];
        foreach (var area in guideAreas)
        {
            Assert.True(
                screen.Contains(area.Min) && screen.Contains(area.Max - Vector2.One),
                $"at \"{words}\" {area} runs off the screen of {screen.Size}");
        }

        // The areas are asked for only now, after the words have been shown and half a second has
        // passed. Callers pass a function for this reason.
        foreach (var area in kept())
        {
            // Each area is grown by the margin in pixels, so coming too near counts as an overlap.
            // A margin of 12 at a scale of 0.5 grows it by 6.
            Assert.False(
                Array.Exists(guideAreas, area.Grown(margin * UiCanvas.ScreenScale).Overlaps),
                $"at \"{words}\" the guide at {guideAreas[0]} or her words at {guideAreas[1]} come within {margin} of "
                + $"{area}");
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Space_goes_on_past_every_word_of_the_guide_that_a_click_anywhere_passes(int width, int height)
    {
        World.Screen.Resize(width, height);
        var view = LessonOverlay();
        var goneOn = 0;
        // Counts the clicks on the overlay's button, the one that a click anywhere would press;
        // Space has to press it too.
        view.overlayButton.Clicked += () => goneOn++;
        var sayings = MenuLessons.Library.definitions.SelectMany(lesson => lesson.steps)
            .Where(step => step.stepHandler == nameof(ClickAnywhereStepHandler)).ToList();
        // Without this the test would pass if the library had no such step left.
        Assert.NotEmpty(sayings);

        foreach (var step in sayings)
        {
            view.ShowGuideDialog(step.guideDialogSettings!);
            Play(0.5f);
            // Taken afresh for each saying, so that a failure is pinned to its own words: 0 means
            // that Space did nothing, 2 that it was heard twice.
            var before = goneOn;
            World.Input.Send(new InputEvent(InputKind.KeyDown, Key.Space));
            Step();
            // The key is released before the next saying, so that the next KeyDown is a new press
            // and not a key still held.
            World.Input.Send(new InputEvent(InputKind.KeyUp, Key.Space));
            Step();
            Assert.True(
                goneOn == before + 1, $"Space went on {goneOn - before} times at {step.guideDialogSettings.position}");
        }
    }

    /// <summary>
    /// A space after a comma is allowed. Too few parts, a part that is no number, or null gives
    /// zero for the whole position: "1,up,3" does not keep its 1 and 3.
    /// </summary>
    [Theory]
    [InlineData("1.5, -2,0", 1.5f, -2)]
    [InlineData("1,2", 0, 0)]
    [InlineData("1,up,3", 0, 0)]
    [InlineData(null, 0, 0)]
    public void A_malformed_position_is_zero(string? text, float x, float y) =>
        Assert.Equal(new Vector3(x, y, 0), MenuTutorialView.FromStringToVector3(text));

    // Lessons are written with a decimal point; a machine that writes its numbers "1.234,5" must read them the same.
    [Fact]
    public void A_position_reads_the_same_whatever_the_machine_s_number_format()
    {
        // The invariant culture is read-only, so a clone is made whose separators can be changed.
        var (before, decimalComma) = (CultureInfo.CurrentCulture, (CultureInfo)CultureInfo.InvariantCulture.Clone());
        (decimalComma.NumberFormat.NumberDecimalSeparator, decimalComma.NumberFormat.NumberGroupSeparator) = (",", ".");
        CultureInfo.CurrentCulture = decimalComma;
        try
        {
            // Read by the current culture, the point would be a group separator and "1.5" would
            // come out as 15.
            Assert.Equal(new Vector3(1.5f, -2, 0.25f), MenuTutorialView.FromStringToVector3("1.5,-2,0.25"));
        }
        finally
        {
            // Put back even when the check fails, so that code running later on this thread does
            // not inherit the decimal comma.
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>The pointing hand as it is drawn, its dark outline included, to tell what it hides.</summary>
    private sealed class Hand(UiRect image) : IDisposable
    {
        /// <summary>
        /// The side of the square in which the icon's path is drawn. Positions on the image are
        /// turned into these units and back.
        /// </summary>
        private const float Grid = 24;

        // Half the outline's width, in the icon's units.
        private const float Rim = 1.8f;

        /// <summary>
        /// The path holds native memory, which is why a Hand is disposed of and the tests declare
        /// it with using.
        /// </summary>
        private readonly SKPath _shape = SKPath.ParseSvgPathData(IconData.Of(MaterialIconKind.HandPointingUp));

        /// <summary>Whether any of a grid of points over the screen's area lies under the hand.</summary>
        public bool Covers(Rect area)
        {
            // Twelve steps make 13 points each way, 169 in all, edges included. Over an area 120
            // wide they lie 10 apart.
            const int Steps = 12;
            for (var column = 0; column <= Steps; column++)
            {
                for (var row = 0; row <= Steps; row++)
                {
                    var point = image.ToLocal(area.Min + area.Size * new Vector2(column, row) / Steps);
                    // Turns a point on the image into path units. The path's Y runs down and the
                    // image's runs up, so the distance is taken from the top: halfway across an
                    // image gives 12, and its top edge gives 0.
                    var grid = new Vector2(
                        (point.X - image.Area.X) / image.Area.Width, (image.Area.Max.Y - point.Y) / image.Area.Height)
                        * Grid;
                    if (IsUnder(grid))
                        return true;
                }
            }

            return false;
        }

        /// <summary>Whether every point of the hand's outline lies inside the screen's area.</summary>
        public bool IsWithin(Rect screen)
        {
            // The path's points include the control points of its curves. A curve stays within the
            // hull of those points, so when they all lie inside a rectangle the curve does too.
            foreach (var point in _shape.Points)
            {
                // Each point is pushed out by half the outline's width in eight directions, 45
                // degrees apart, to take in the dark rim.
                for (var turn = 0; turn < 8; turn++)
                {
                    var (sin, cos) = MathF.SinCos(turn * MathF.PI / 4);
                    var grid = new Vector2(point.X + Rim * cos, point.Y + Rim * sin) / Grid;
                    // The reverse of the mapping in Covers: from a fraction of the square,
                    // measured from the top left, back to a place on the image.
                    var local = new Vector2(
                        image.Area.X + grid.X * image.Area.Width, image.Area.Max.Y - grid.Y * image.Area.Height);
                    if (!screen.Contains(image.ToScreen(local)))
                        return false;
                }
            }

            return true;
        }

        public void Dispose() => _shape.Dispose();

        /// <summary>
        /// A point is under the hand when it lies in the shape or within the rim around it. The rim
        /// is tested the other way about, by looking for the shape on a circle around the point.
        /// </summary>
        private bool IsUnder(Vector2 point)
        {
            for (var turn = 0; turn < 8; turn++)
            {
                // SinCos returns the sine first. With turn at 2 the angle is 90 degrees, and the
                // spot tried lies 1.8 along Y from the point.
                var (sin, cos) = MathF.SinCos(turn * MathF.PI / 4);
                if (_shape.Contains(point.X + Rim * cos, point.Y + Rim * sin))
                    return true;
            }

            // The point itself comes last, for a part of the shape so narrow that the whole circle
            // falls outside it.
            return _shape.Contains(point.X, point.Y);
        }
    }

    /// <summary>The least room, in the design's units, that the guide and her words leave around a card.</summary>
    private const float CardMargin = 12;

    /// <summary>The lessons' overlay, built as the game builds it and shown.</summary>
    private static MenuTutorialView LessonOverlay()
    {
        var view = new MenuTutorialView();
        MenuTutorialOverlay.Build(view).Place();
        // Shown by hand, because no MenuTutorial runs in these tests to start a lesson and open
        // the overlay.
        view.content!.ActiveSelf = true;
        return view;
    }

    /// <summary>
    /// The guide is a child of the speech box and is found by name, so she moves with the box, and
    /// renaming her object breaks these tests.
    /// </summary>
    private static SceneObject Guide(MenuTutorialView view) => view.guideDialogView.SceneObject.FindChild("Guide")!;

    /// <summary>
    /// Single throws when the name is missing or used twice, so a test cannot quietly run on the
    /// wrong lesson.
    /// </summary>
    private static MenuTutorialDefinition LessonNamed(string codeName) =>
        MenuLessons.Library.definitions.Single(each => each.basic.codeName == codeName);

    /// <summary>
    /// Calls the click handler directly, past the input system, so it reaches the button whatever
    /// lies in front of it.
    /// </summary>
    private static void Click(SceneObject button) => button.Require<IClickHandler>().OnPointerClick(new Pointer(0));

    /// <summary>
    /// Two steps with the optional one last: the shortest lesson that can be recorded as complete
    /// before it ends.
    /// </summary>
    private static MenuTutorialDefinition Lesson(string codeName) => new()
    {
        basic = new() { codeName = codeName, displayName = codeName },
        steps = [new(), new() { isOptional = true }],
    };
}
