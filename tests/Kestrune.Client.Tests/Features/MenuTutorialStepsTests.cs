/*
 * Plays the menu's lessons on real views and checks when a step points at a button, waits, is
 * passed over or ends. The constructor registers the views and adds the UI framework; a test gives
 * its lessons to Begin, shows a screen, and lets time run until the model or the overlay is as
 * wanted. Model tells the current lesson and step, the overlay's InteractionTarget is what the
 * player is pointed at, and OnPointerClick is his press. Many lessons end in a spare second step,
 * so that a step index of 1 shows that the first was finished or passed over.
 */
using Kestrune.Content.Abilities;
using Kestrune.Content.Collection;
using Kestrune.Content.Heroes;
using Kestrune.Content.Kit;
using Kestrune.Content.Popups;
using Kestrune.Content.Rewards;
using Kestrune.Content.Tutorials;
using Kestrune.FeatureBattlepass.View;
using Kestrune.FeatureHeroes.Controller;
using Kestrune.FeatureHeroes.Model;
using Kestrune.FeatureHeroes.View;
using Kestrune.FeatureLoadout.Controller;
using Kestrune.FeatureLoadout.Model;
using Kestrune.FeatureLoadout.View;
using Kestrune.FeatureMainUI.View;
using Kestrune.FeatureMenuTutorial.Controller;
using Kestrune.FeatureMenuTutorial.Model;
using Kestrune.FeatureProgression.Controller;
using Kestrune.FeatureProgression.Model;
using Kestrune.FeatureProgression.View;
using Kestrune.FeatureRewards.Model;
using Kestrune.FeatureRewards.View;
using static Kestrune.FeatureMenuTutorial.Model.MenuTutorialTriggerType;
using DispatchProxy = System.Reflection.DispatchProxy;
using MethodInfo = System.Reflection.MethodInfo;

namespace Kestrune.Client.Tests;

public sealed class MenuTutorialStepsTests : FightTest
{
    private readonly UIFramework _ui;
    /// <summary>
    /// Set when Screen is built, and so still null until it has first been shown; conditions that
    /// may run earlier have to check for that.
    /// </summary>
    private Button _go = null!;
    /// <summary>
    /// Set when Shop is built, like the button above.
    /// </summary>
    private PurchaseButtonView _purchase = null!;
    /// <summary>
    /// Read once while Shop is being built, so a test has to set it before showing Shop. Null
    /// stands for a purchase that is not offered at all.
    /// </summary>
    private Offer? _offer;

    /// <summary>
    /// The recorder takes the place of the game's analytics, so that a test can count the events a
    /// step sends.
    /// </summary>
    public MenuTutorialStepsTests() : base(game => new AnalyticsRecorder(game))
    {
        var library = World.Library;
        library.AddView<MenuTutorialView>(MenuTutorialOverlay.Build);
        library.AddView<RewardNotifierView>(RewardPopup.Build);
        library.AddView<WaitingUIView>(view => Ui.View(
            view, UiOrder.Dialog,
            Ui.Spinner().Bind(out view._spinner),
            Ui.Popup("SOMETHING WENT WRONG", "").Inactive().Bind(out view._errorPopup)));
        SharedColors.Register(library);
        AbilityContent.Register(library);
        HeroModels.Register(library);
        CollectionContent.Register(library);
        library.AddView<Screen>(view => Ui.View(
            view, UiOrder.Screen, Ui.Button("GO", Theme.Primary).Bind(out _go).Hooked("go")));
        library.AddView<Shop>(view =>
        {
            // Built ahead of the purchase, which takes the popup as an argument, but added to the
            // view after it.
            var tooDear = PopupContent.InsufficientCurrency(out var popup);
            var element = Upgrades.Purchase("UPGRADE", GeneralUIIconType.silver, popup, 400, out _purchase);
            _purchase.button.Hooked("buy");
            _purchase.Show(_offer);
            return Ui.View(view, UiOrder.Screen, element, tooDear);
        });
        library.Add(CatalogCache.CACHE_KEY, () => new CatalogCache { builtVersion = World.Options.Version });
        Add(new CatalogAssetProvider(Game, Game.assets));
        _ui = Add(new UIFramework(Game, library.Views));
        // Assets become available only as time runs, so the constructor plays on until the
        // loadout's view counts as downloaded and a test can show it.
        PlayUntil(() => Game.assets.IsAssetDownloaded(nameof(AbilitySelectionView)));
        AddPlayerData();
    }

    /// <summary>
    /// Looked up at each use and not kept; the tests read it once Begin has placed the menu's
    /// tutorial controller.
    /// </summary>
    private MenuTutorial Model => Game.components.Get<TutorialComponents>().components.Get<MenuTutorial>();

    [Theory]
    [InlineData("ClickAnywhereStepHandler", typeof(ClickAnywhereStepHandler))]
    [InlineData("clickanywherestephandler", typeof(MenuTutorialStepHandler))]
    [InlineData("", typeof(MenuTutorialStepHandler))]
    [InlineData(null, typeof(MenuTutorialStepHandler))]
    public void A_step_reaches_the_handler_its_key_names_exactly(string? key, Type handler)
    {
        Begin();
        var controller = Game.components.Get<TutorialComponents>().components.Get<MenuTutorialUIController>();
        // The key is compared with its case, so the name in small letters gets the plain handler,
        // as an empty or a null key does.
        Assert.Equal(handler, controller.GetStepHandler(new() { stepHandler = key }).GetType());
    }

    [Fact]
    public void A_pause_that_ends_at_once_never_disturbs_the_step_after_it()
    {
        // The first step names no animation to wait for, so it is a mere pause of 0.5, and the
        // second points at the button.
        Begin(Lesson("A", screenName, typeof(Screen).Name,
            new()
            {
                stepHandler = nameof(WaitForViewAnimationStepHandler),
                delaySeconds = 0.5f,
                screenType = typeof(Screen).FullName
            },
            new() { interactionSettings = new("go"), screenType = typeof(Screen).FullName }));
        _ui.Show<Screen>();
        PlayUntil(() => Model.stepIndex == 1);
        // Three times the length of the pause, so that anything the first step left running would
        // have gone off by now and taken the target or the overlay from the second.
        Play(1.5f);
        var overlay = _ui.GetHandle<MenuTutorialView>()!.loadedAsset!;
        Assert.Equal(_go.SceneObject, overlay.InteractionTarget);
        Assert.True(overlay.canvas!.Enabled);

        _go.OnPointerClick(new Pointer(0));
        // The press ends the last step, and with it the lesson is marked as played, without
        // further time.
        Assert.True(Game.localPlayerData.menuTutorial.HasPlayedTutorial("A"));
    }

    // The menu goes at a restart, or when a match begins, and may take a step that still waits for its screen with it.
    // Left waiting, the step would take a like screen shown later for its own, and could end the lesson unplayed.
    [Fact]
    public void A_step_that_waits_for_its_screen_stops_waiting_once_the_menu_is_gone()
    {
        // Screen starts the lesson, but its step wants Shop, so the step is left waiting for a
        // screen that has not come.
        Begin(Lesson("A", screenName, typeof(Screen).Name,
            new MenuTutorialStepDefinition { interactionSettings = new("buy"), screenType = typeof(Shop).FullName }));
        _ui.Show<Screen>();
        PlayUntil(() => _ui.GetHandle<MenuTutorialView>()?.loadedAsset is not null);
        var overlay = _ui.GetHandle<MenuTutorialView>()!.loadedAsset!;
        Play(0.5f);

        // Takes the menu's tutorial controller away while the step is still waiting.
        World.Scenes.Find<MenuTutorialBootstrapController>()!.SceneObject.DestroyNow();
        _ui.Show<Shop>();
        Play(1);

        // Shop has the very button the step named, so a step still waiting would have pointed at
        // it during this time.
        Assert.Null(overlay.InteractionTarget);
        Assert.False(Game.localPlayerData.menuTutorial.HasPlayedTutorial("A"));
    }

    [Fact]
    public void A_step_after_one_whose_button_left_the_screen_is_shown_and_can_be_finished()
    {
        Begin(Lesson("A", screenName, typeof(Screen).Name,
            new() { interactionSettings = new("go"), screenType = typeof(Screen).FullName },
            new() { stepHandler = nameof(ClickAnywhereStepHandler) }));
        // The press hides the screen in the same call that ends the first step, so the second
        // begins with the button already gone.
        _ui.Show<Screen>(screen => _go.Clicked += () => _ui.Hide<Screen>(immediate: true));
        // Checked for null first: the condition runs before the screen is built, when there is no
        // button to compare with.
        PlayUntil(() => _go is not null
            && _ui.GetHandle<MenuTutorialView>()?.loadedAsset?.InteractionTarget == _go.SceneObject);
        var overlay = _ui.GetHandle<MenuTutorialView>()!.loadedAsset!;

        _go.OnPointerClick(new Pointer(0));
        Play(0.1f);
        Assert.Equal(1, Model.stepIndex);
        // The overlay must not go with the screen that left: its own button is what the second
        // step needs for the click anywhere.
        Assert.True(overlay.canvas!.Enabled);
        overlay.overlayButton.OnPointerClick(new Pointer(0));
        Assert.Null(Model.current);
    }

    // Begun once: away from its screen the step is out of sight, and back on it the step is as it was.
    [Fact]
    public void A_step_goes_out_of_sight_with_its_screen_and_comes_back_with_it_without_beginning_again()
    {
        Begin(Lesson("A", screenName, typeof(Screen).Name, new MenuTutorialStepDefinition
        {
            interactionSettings = new("go"),
            screenType = typeof(Screen).FullName,
            analyticsEventOnStart = "A_Begun",
        }));
        _ui.Show<Screen>();
        PlayUntil(() => _go is not null
            && _ui.GetHandle<MenuTutorialView>()?.loadedAsset?.InteractionTarget == _go.SceneObject);
        var overlay = _ui.GetHandle<MenuTutorialView>()!.loadedAsset!;
        // The overlay's canvas is noted before the screen leaves, while it is away, and once it is
        // back, hence true, false, true.
        List<bool> inSight = [overlay.canvas!.Enabled];

        foreach (var away in (bool[])[true, false])
        {
            if (away)
                _ui.Hide<Screen>();
            else
                _ui.Show<Screen>();
            Play(1);
            inSight.Add(overlay.canvas.Enabled);
        }

        Assert.Equal([true, false, true], inSight);
        Assert.Equal(_go.SceneObject, overlay.InteractionTarget);
        // The event goes out when a step begins, so a single one over both showings proves that
        // coming back did not begin the step anew.
        Assert.Single(((AnalyticsRecorder)Game.components.Get<IAnalytics>()).Events, "tutorial_step A_Begun");
        _go.OnPointerClick(new Pointer(0));
        Assert.Null(Model.current);
    }

    // As the hero upgrade lesson, given again for a hero whose next level wants more points than a press can bring,
    // or given for a hero with no UPGRADE at all (at the top level, or locked), whose button has never been on screen.
    [Theory]
    [InlineData(null, true, 0)]
    [InlineData(null, false, 1)]
    [InlineData(null, null, 1)]
    [InlineData(nameof(WaitForHookStepHandler), true, 0)]
    [InlineData(nameof(WaitForHookStepHandler), false, 1)]
    [InlineData(nameof(WaitForHookStepHandler), null, 1)]
    public void A_step_that_points_at_a_purchase_out_of_reach_never_holds_the_menu(
        string? handler, bool? isReady, int stepAfterShow)
    {
        Begin(Lesson("A", screenName, nameof(Shop),
            new() { stepHandler = handler, interactionSettings = new("buy"), screenType = typeof(Shop).FullName },
            new() { stepHandler = nameof(ClickAnywhereStepHandler) }));
        // Three cases: true is a purchase within reach, false one that is shown but not ready, and
        // null no offer, whose button never comes up.
        _offer = isReady is { } ready ? new Offer(10, true, ready, "", () => { }) : null;
        _ui.Show<Shop>();
        PlayUntil(() => Model.current is not null);
        Play(0.5f);

        // A purchase within reach keeps the step at 0 until it is pressed. The other two are
        // passed over without a press, whether the step has the plain handler or the one that
        // waits for a hook.
        Assert.Equal(stepAfterShow, Model.stepIndex);
        if (stepAfterShow == 0)
        {
            _purchase.button.OnPointerClick(new Pointer(0));
            Assert.Equal(1, Model.stepIndex);
        }
    }

    // The hero upgrade lesson from its own UPGRADE step on, on the hero's screen built for a hero with an upgrade to
    // buy, and for one at the top level or still locked, whose UPGRADE that screen has never shown. Passed over, the
    // step leaves the lesson played, so that it is not given again.
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void The_upgrade_lesson_points_at_UPGRADE_when_shown_and_goes_on_without_it(bool canGrow, int stepAfterShow)
    {
        // Leaves out the steps before the one at UPGRADE, which happen on other screens, and keeps
        // that step and those after it. Single throws if the lesson is missing or there twice.
        var steps = MenuLessons.Library.definitions.Single(lesson => lesson.basic.codeName == MenuLessons.HeroUpgrade)
            .steps.SkipWhile(step => step.interactionSettings.hookName != MenuHooks.HeroUpgrade);
        Begin(Lesson("A", screenName, nameof(HeroDetailsView), [.. steps]));
        var hero = new HeroEntry(Definition(Ranged), new HeroSummary { isLocked = !canGrow });
        // Without an offer the screen is built with no UPGRADE to point at.
        var offer = canGrow ? new Offer(10, true, true, "", () => { }) : null;
        _ui.Show<HeroDetailsView, HeroDetailsView.Data>(
            new(hero, [], offer, null, "", new HeroSelectionEvents(), () => { }, () => { }));
        PlayUntil(() => Model.current is not null);
        Play(0.5f);

        Assert.Equal(stepAfterShow, Model.stepIndex);
        var button = _ui.GetHandle<HeroDetailsView>()!.loadedAsset!.upgradeButton.button;
        var overlay = _ui.GetHandle<MenuTutorialView>()!.loadedAsset!;
        Assert.Equal(canGrow, overlay.InteractionTarget == button.SceneObject);
        // The lesson counts as played once the step has been passed over, and not while it still
        // points at the button.
        Assert.Equal(!canGrow, Game.localPlayerData.menuTutorial.HasPlayedTutorial("A"));
    }

    [Fact]
    public void A_screen_asks_for_its_tutorial_only_while_that_is_neither_running_nor_waiting()
    {
        Begin(Lesson("A", screenName, typeof(Screen).Name,
            new MenuTutorialStepDefinition { interactionSettings = new("go"), screenType = typeof(Screen).FullName }));
        _ui.Show<Screen>();
        PlayUntil(() => Model.current is not null);
        // Hidden and shown again, the screen sets off the lesson's trigger a second time while the
        // lesson is running.
        _ui.Hide<Screen>(immediate: true);
        _ui.Show<Screen>();
        Play(1);

        // The running lesson was not put in the queue behind itself; otherwise it would start over
        // after the press below.
        Assert.Empty(Model.queuedTutorials);
        _go.OnPointerClick(new Pointer(0));
        Assert.Null(Model.current);
    }

    // As a lesson that waits for a level follows another, for a player who has the level already.
    [Fact]
    public void A_lesson_that_starts_as_the_one_before_it_ends_keeps_the_overlay_up()
    {
        // The second lesson is set off by the player's level, which this component supplies.
        Add(new PlayerProgression(Game));
        var next = Lesson(
            "B", playerLevelReached, "1", new MenuTutorialStepDefinition { stepHandler = nameof(ClickAnywhereStepHandler) });
        // Level 1 is reached from the start, so this condition alone holds B back until A has been
        // played.
        next.prerequisiteTutorials = ["A"];
        Begin(Lesson("A", screenName, typeof(Screen).Name,
            new MenuTutorialStepDefinition { interactionSettings = new("go"), screenType = typeof(Screen).FullName }),
            next);
        _ui.Show<Screen>();
        PlayUntil(() => _go is not null
            && _ui.GetHandle<MenuTutorialView>()?.loadedAsset?.InteractionTarget == _go.SceneObject);

        _go.OnPointerClick(new Pointer(0));
        // B is current within the press itself, before any time has run.
        Assert.Equal("B", Model.current?.basic.codeName);
        Play(1);
        var overlay = _ui.GetHandle<MenuTutorialView>()!;
        // Were the overlay hidden for the end of A, it would be gone after this time, and B would
        // have nothing to click.
        Assert.True(overlay.isShowingOrBetter);
        overlay.loadedAsset!.overlayButton.OnPointerClick(new Pointer(0));
        Assert.Null(Model.current);
        Assert.True(Game.localPlayerData.menuTutorial.HasPlayedTutorial("B"));
    }

    [Fact]
    public void A_prize_that_is_not_there_is_reported_and_passed_over()
    {
        // The controller is there but has been given no prizes, so looking for prize 5 finds
        // nothing.
        Place(new BattlepassTimelineController());
        Begin(Lesson("A", screenName, typeof(Screen).Name,
            new() { stepHandler = nameof(CollectBattlepassRewardStepHandler), interactionSettings = new("5") },
            new() { interactionSettings = new("go"), screenType = typeof(Screen).FullName }));
        _ui.Show<Screen>();
        // No press is made: the step gives up by itself and the lesson goes on, with a single
        // error to show for it.
        PlayUntil(() => Model.stepIndex == 1);

        Assert.Contains("no prize \"5\"", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void A_drag_ends_its_step_only_once_the_ability_is_in_the_named_slot()
    {
        var (loadout, shield) = Loadout();
        BeginDrag(toSlot: "2");
        // Taken once and kept, as the same overlay serves the whole lesson.
        var overlay = _ui.GetHandle<MenuTutorialView>()!.loadedAsset!;
        PlayUntil(() => overlay.shownDrag is not null);
        var card = Assert.IsType<AbilityCardView>(overlay.InteractionTarget!.Get<AbilityCardView>());
        // A press on the card would otherwise open its details and leave the screen in the middle
        // of the drag; the last line checks that the button is given back.
        Assert.False(card.goToDetailsButton.Interactable);

        // Dropped on the wrong slot: the card and the slot are lit again and the hand shows the drag anew.
        card.OnDragBegin(new Pointer(0));
        // The hand that shows the drag makes way as soon as the player drags himself.
        Assert.Null(overlay.shownDrag);
        loadout.Equip(shield, 0);
        // The pointer is let go far from the slots, so the drop itself equips nothing and the
        // loadout is as the direct call to Equip left it.
        card.OnDragEnd(new Pointer(0) { Position = new(-500, -500) });
        Play(0.1f);
        // The Shield is now in slot 0 while the step wants slot 2: being equipped somewhere is not
        // enough.
        Assert.Equal(0, Model.stepIndex);
        Assert.NotNull(overlay.shownDrag);
        Assert.Equal(card.SceneObject, overlay.InteractionTarget);

        card.OnDragBegin(new Pointer(0));
        loadout.Equip(shield, 2);
        card.OnDragEnd(new Pointer(0) { Position = new(-500, -500) });
        Play(0.1f);
        // With the Shield in slot 2 the end of the drag ends the step.
        Assert.Equal(1, Model.stepIndex);
        Assert.True(card.goToDetailsButton.Interactable);
    }

    [Fact]
    public void A_drag_to_a_slot_the_loadout_lacks_is_reported_and_passed_over()
    {
        Loadout();
        BeginDrag(toSlot: "7");
        // The drag is given up without any move by the player, for a hand pointing at slot 7 would
        // have nowhere to go.
        PlayUntil(() => Model.stepIndex == 1);
        Assert.Contains("no slot \"7\"", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void A_hero_path_step_waits_for_the_path_to_be_open_and_passes_over_a_card_it_lacks()
    {
        var meta = Add(new MetaComponentsContainer(Game));
        var path = Add(new HeroPathScreensUIController(Game, meta, null!));
        // Set by hand, because this test shows the view itself and does not go through the
        // controller's Show.
        path.viewShownFirstTime.Set();
        Begin(Lesson("A", screenName, typeof(Screen).Name,
            new() { stepHandler = nameof(UnlockHeroStepHandler), interactionSettings = new("5") },
            new() { interactionSettings = new("go"), screenType = typeof(Screen).FullName }));
        _ui.Show<Screen>();
        PlayUntil(() => Model.current is not null);
        Play(1);
        // The flag set above is not enough: as long as the path's own screen is not up, the step
        // stays where it is.
        Assert.Equal(0, Model.stepIndex);

        var hero = new HeroEntry(Definition(Ranged), new HeroSummary { isLocked = true });
        // The path has one hero, so there is a card 0 and no card 5, which can be told only now
        // that the screen is open.
        _ui.Show<HeroPathScreenView, HeroPathScreenView.Data>(
            new([(hero, HeroPathStep.Ready)], 0, "", (_, _) => { }));
        PlayUntil(() => Model.stepIndex == 1);
        Assert.Contains("no card \"5\"", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void A_hero_whose_unlock_fails_is_pointed_at_again_and_only_a_granted_unlock_ends_the_step()
    {
        var meta = Add(new MetaComponentsContainer(Game));
        var path = Add(new HeroPathScreensUIController(Game, meta, null!));
        path.viewShownFirstTime.Set();
        Begin(Lesson("A", screenName, nameof(HeroPathScreenView),
            new() { stepHandler = nameof(UnlockHeroStepHandler), interactionSettings = new("0") },
            new() { interactionSettings = new("go"), screenType = typeof(Screen).FullName }));
        var hero = new HeroEntry(Definition(Ranged), new HeroSummary { isLocked = true });
        _ui.Show<HeroPathScreenView, HeroPathScreenView.Data>(
            new([(hero, HeroPathStep.Ready)], 0, "", (_, _) => { }));
        PlayUntil(() => _ui.GetHandle<MenuTutorialView>() is { isShown: true });
        var overlay = _ui.GetHandle<MenuTutorialView>()!.loadedAsset!;
        var unlock = _ui.GetHandle<HeroPathScreenView>()!.loadedAsset!.GetHeroCard(0).interactionArea;

        // The refusal comes first: the second round can begin only if the card is pointed at again
        // after it.
        foreach (var granted in new[] { false, true })
        {
            PlayUntil(() => overlay.InteractionTarget == unlock.SceneObject);
            unlock.OnPointerClick(new Pointer(0));
            Play(0.1f);
            // The press alone ends nothing, as the unlock may still fail.
            Assert.Equal(0, Model.stepIndex);
            // The test gives the answer in place of a server; false leaves the step at 0, true
            // moves it to 1.
            path.onUnlockAnswered.Invoke(granted);
            Play(0.1f);
            Assert.Equal(granted ? 1 : 0, Model.stepIndex);
        }
    }

    // No answer comes for either: a hero unlocked already, as when the unlock went through with its answer lost or
    // the lesson began again after it, and a hero still short of tokens, whose press asks for no unlock.
    [Theory]
    [InlineData(HeroPathStep.Unlocked, false)]
    [InlineData(HeroPathStep.Unlocking, true)]
    public void A_hero_that_the_press_cannot_unlock_never_holds_the_lesson(HeroPathStep shown, bool isPointedAt)
    {
        var meta = Add(new MetaComponentsContainer(Game));
        Add(new HeroPathScreensUIController(Game, meta, null!)).viewShownFirstTime.Set();
        Begin(Lesson("A", screenName, nameof(HeroPathScreenView),
            new() { stepHandler = nameof(UnlockHeroStepHandler), interactionSettings = new("0") },
            new() { interactionSettings = new("go"), screenType = typeof(Screen).FullName }));
        var hero = new HeroEntry(
            Definition(Ranged), new HeroSummary { isLocked = shown != HeroPathStep.Unlocked });
        _ui.Show<HeroPathScreenView, HeroPathScreenView.Data>(new([(hero, shown)], 0, "", (_, _) => { }));
        // Stops at whichever comes first: the step passed over, or the card pointed at.
        PlayUntil(() => Model.stepIndex == 1 || Pointed() is not null);

        // The unlocked hero's step is passed over before it points at anything. The one short of
        // tokens is pointed at, and the press itself ends the step, as no answer would follow it.
        Assert.Equal(isPointedAt, Pointed() is not null);
        Pointed()?.OnPointerClick(new Pointer(0));
        Play(0.1f);
        Assert.Equal(1, Model.stepIndex);

        // Gives the first card's button while the overlay points at it, or else null. That the
        // cards are initialized is checked before a card is asked for, since the condition above
        // runs while the screen is still loading.
        Button? Pointed() =>
            _ui.GetHandle<HeroPathScreenView>()?.loadedAsset is { HeroCardsInitialized: true } screen
            && _ui.GetHandle<MenuTutorialView>()?.loadedAsset?.InteractionTarget is { } target
            && target == screen.GetHeroCard(0).interactionArea.SceneObject
                ? screen.GetHeroCard(0).interactionArea
                : null;
    }

    // The hero-unlock lesson's press on the first card, and the welcome of the hero that follows a granted unlock.
    private void BeginUnlockThenWelcome() => Begin(Lesson("A", screenName, nameof(HeroPathScreenView),
        new() { stepHandler = nameof(UnlockHeroStepHandler), interactionSettings = new("0") },
        new()
        {
            stepHandler = nameof(WaitForViewAnimationStepHandler),
            waitForViewAnimationType = typeof(HeroPathUnlockedView).FullName,
            screenType = typeof(HeroPathUnlockedView).FullName,
            interactionSettings = new(MenuHooks.Continue(typeof(HeroPathUnlockedView))),
        }));

    // The lesson goes on from the welcome of the unlocked hero; without it, the steps after would wait behind the
    // overlay for screens that never come.
    [Fact]
    public void A_hero_found_unlocked_already_is_welcomed_and_the_lesson_goes_on_from_the_welcome()
    {
        var meta = Add(new MetaComponentsContainer(Game));
        Add(new HeroPathScreensUIController(Game, meta, null!)).viewShownFirstTime.Set();
        BeginUnlockThenWelcome();
        var hero = new HeroEntry(Definition(Ranged), new HeroSummary { isLocked = false });
        _ui.Show<HeroPathScreenView, HeroPathScreenView.Data>(
            new([(hero, HeroPathStep.Unlocked)], 0, "", (_, _) => { }));
        // Nothing is pressed: the step finds the hero unlocked, and the welcome that normally
        // follows a granted unlock has to be opened all the same.
        PlayUntil(() => Model.stepIndex == 1 && _ui.GetHandle<HeroPathUnlockedView>() is { isShown: true });

        var welcome = _ui.GetHandle<HeroPathUnlockedView>()!.loadedAsset!;
        var overlay = _ui.GetHandle<MenuTutorialView>()!.loadedAsset!;
        PlayUntil(() => overlay.InteractionTarget == welcome.continueButton.SceneObject);
        // The same entry as on the path, so the player is welcomed by the hero he was pointed at.
        Assert.Same(hero, welcome.data.hero);
        Assert.True(overlay.canvas!.Enabled);
    }

    // A hero's announcement is what the guide speaks about: it stays lit above the overlay as a whole, banner and hero
    // with it, while the click is the CONTINUE's, and the lesson's own hand lies on that button. The longest words
    // that either window says are given, as they stand beside the hero's picture.
    [Theory]
    [InlineData(typeof(HeroPathUnlockedView))]
    [InlineData(typeof(HeroPathNowUnlockingView))]
    public void A_hero_announcement_is_lifted_whole_with_the_lessons_hand_on_its_continue(Type announcement)
    {
        // Taken from the real lessons by its CONTINUE hook; Single throws unless exactly one step
        // in all of them has it.
        var step = MenuLessons.Library.definitions.SelectMany(lesson => lesson.steps)
            .Single(step => step.interactionSettings.hookName == MenuHooks.Continue(announcement));
        Begin(Lesson("A", screenName, announcement.Name, step));
        var hero = new HeroEntry(Definition(Ranged), new HeroSummary { isLocked = false, displayName = "Forgemaster" });
        var data = new HeroAnnouncementView.Data(hero, "Collect 2 more hero tokens to unlock Forgemaster.");
        if (announcement == typeof(HeroPathUnlockedView))
            _ui.Show<HeroPathUnlockedView, HeroAnnouncementView.Data>(data);
        else
            _ui.Show<HeroPathNowUnlockingView, HeroAnnouncementView.Data>(data);
        // The null-tolerant chain gives null until the overlay is loaded, and the comparison with
        // true takes that as not yet.
        PlayUntil(() => _ui.GetHandle<MenuTutorialView>()?.loadedAsset?.HighlightedElements.Any() == true);
        var shown = (HeroAnnouncementView)_ui.GetHandle(announcement)!.loadedAsset!;
        var overlay = _ui.GetHandle<MenuTutorialView>()!.loadedAsset!;
        var button = shown.continueButton.SceneObject;

        var lifted = Assert.Single(overlay.HighlightedElements).root.SceneObject;
        Assert.Equal(button, overlay.InteractionTarget);
        // What is lifted is larger than the button: it holds the button and the hero's name as
        // well, while the clicks still belong to the button alone.
        Assert.NotEqual(button, lifted);
        Assert.True(button.IsWithin(lifted));
        Assert.True(shown._portrait._name.SceneObject.IsWithin(lifted));
        Assert.True(lifted.IsWithin(overlay.elementsHolder));
        var hand = overlay.handView.position.XY;
        Assert.True(button.Rect.ScreenArea.Contains(hand), $"The hand at {hand} is off {button.Rect.ScreenArea}.");

        ((IClickHandler)shown.continueButton).OnPointerClick(new Pointer(0));
        Play(0.1f);
        Assert.Empty(overlay.HighlightedElements);
        // Once the step ends, the lifted part has to be back in its own view, or it would stay
        // behind on the overlay.
        Assert.True(lifted.IsWithin(shown.SceneObject));
    }

    // The guide speaks of the prize just claimed while its popup is up: the prize is lit above the overlay, and a
    // click anywhere goes on and puts it back.
    [Fact]
    public void The_prizes_of_a_claim_stay_lit_while_the_guide_speaks_of_them()
    {
        var silver = new RewardArt(SharedAssets.Icon(GeneralUIIconType.silver), Theme.Secondary);
        _ui.Show<RewardNotifierView, RewardNotifierView.Data>(
            new([new(silver, "Silver", 100, "{0}")], null, () => { }));
        // The popup has to be up before the lesson begins, as its step speaks of prizes already on
        // the screen.
        PlayUntil(() => _ui.GetHandle<RewardNotifierView>() is { isShown: true });
        Begin(Lesson("A", screenName, typeof(Screen).Name,
            new MenuTutorialStepDefinition
            {
                stepHandler = nameof(ClickAnywhereStepHandler),
                interactionSettings = new(MenuHooks.Prize),
            }));
        _ui.Show<Screen>();
        var overlay = Overlay();
        var cards = _ui.GetHandle<RewardNotifierView>()!.loadedAsset!._cards.SceneObject;
        PlayUntil(() => overlay.HighlightedElements.Any());

        // The prizes are lit as one element, the holder of the cards, and not card by card.
        Assert.Equal(cards, Assert.Single(overlay.HighlightedElements).root.SceneObject);
        Assert.True(cards.IsWithin(overlay.elementsHolder));
        overlay.overlayButton.OnPointerClick(new Pointer(0));
        Assert.Null(Model.current);
        // Ending the step moves the cards out of the overlay again.
        Assert.False(cards.IsWithin(overlay.elementsHolder));

        // The handle can be there before its view is loaded, so this waits for the view and not
        // for the handle.
        MenuTutorialView Overlay()
        {
            PlayUntil(() => _ui.GetHandle<MenuTutorialView>() is { loadedAsset: not null });
            return _ui.GetHandle<MenuTutorialView>()!.loadedAsset!;
        }
    }

    // The server falls over while it answers the unlock, and is back once the player has read the error. Whether or
    // not the unlock went through, the lesson goes by what the profile fetched then says: a hero unlocked after all is
    // welcomed, as the press that did it can no longer be repeated; a hero still locked is pointed at again.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failed_unlock_is_judged_by_the_profile_fetched_after_its_error(bool unlockedOnTheServer)
    {
        var first = Game.staticData.heroPath.unlockPath[0];
        var provider = DispatchProxy.Create<IClientEventProvider, FallsOverOnUnlock>();
        var server = (FallsOverOnUnlock)provider;
        (server.data, server.unlocks, server.hero) = (Game.localPlayerData, unlockedOnTheServer, first.codeName);
        // Nobody is unlocked and the tokens are exactly what the first hero costs, which makes his
        // card Ready from the start.
        Game.localPlayerData.heroes.progression = new([], first.requiredTokens, []);
        Game.localPlayerSessionParameters = new();
        Add(new OnlineGateway(Game, provider));
        Add(new Bundles(Game));
        Add(new PlayerHeroes(Game));
        Add(new HeroProgression(Game));
        var waiting = Add(new WaitingUIController(Game));
        waiting.PrepareViews();
        var meta = Add(new MetaComponentsContainer(Game));
        var path = Add(new HeroPathScreensUIController(Game, meta, meta.components.Get<HeroSelection>()!));
        BeginUnlockThenWelcome();
        // Opened through the controller this time, so the cards are built from the player's data
        // and change with it.
        path.Show();
        PlayUntil(() => _ui.GetHandle<MenuTutorialView>() is { isShown: true });
        var overlay = _ui.GetHandle<MenuTutorialView>()!.loadedAsset!;
        var card = _ui.GetHandle<HeroPathScreenView>()!.loadedAsset!.GetHeroCard(0);
        PlayUntil(() => overlay.InteractionTarget == card.interactionArea.SceneObject);
        Assert.Equal(HeroPathStep.Ready, card.step);

        card.interactionArea.OnPointerClick(new Pointer(0));
        var error = _ui.GetHandle<WaitingUIView>()!;
        // The error popup can be closed only once it has its callback, so the test waits for that
        // and not just for the view.
        PlayUntil(() => error.loadedAsset is WaitingUIView { onErrorPopupClicked: not null });
        // The server has to be back before the error is closed, because the profile fetched after
        // it decides how the lesson goes on.
        server.isUp = true;
        ((WaitingUIView)error.loadedAsset!).CallHideError();
        // Closing the error does not light the card at once: until the profile has come, nobody
        // knows whether the press can be repeated.
        Assert.NotEqual(card.interactionArea.SceneObject, overlay.InteractionTarget);
        PlayUntil(() => Welcomed() || overlay.InteractionTarget == card.interactionArea.SceneObject);

        // An unlock that went through moves the lesson to step 1 with the card Unlocked and the
        // hero welcomed. One that did not leaves step 0, a card that is Ready, and no welcome.
        Assert.Equal(
            unlockedOnTheServer ? (1, HeroPathStep.Unlocked, true) : (0, HeroPathStep.Ready, false),
            (Model.stepIndex, card.step, Welcomed()));

        bool Welcomed() => _ui.GetHandle<HeroPathUnlockedView>() is { isShown: true };
    }

    [Fact]
    public void A_level_reward_whose_claim_fails_is_pointed_at_again_and_only_a_granted_one_ends_the_step()
    {
        // Stands ready to pass on the outcome of a claim, which the test sets off by hand below.
        var notifier = Add(new RewardNotifier(Game));
        Begin(Lesson("A", screenName, nameof(PlayerProfileProgressionView),
            new() { stepHandler = nameof(CollectProgressionRewardStepHandler), interactionSettings = new("0") },
            new() { interactionSettings = new("go"), screenType = typeof(Screen).FullName }));
        var art = new RewardArt(World.Library.Get<Sprite>("Abilities/Shield/Card"), Color.White);
        var reward = new LevelRewardEntry(
            0, 2, new(art, "Silver", 100, "{0} SILVER"), null, ProgressionRewardController.RewardState.Ready, 1);
        _ui.Show<PlayerProfileProgressionView, PlayerProfileProgressionView.Data>(
            new(new("P", new(1, 0, 10), 1), () => { }, [reward], (_, _) => { }));
        PlayUntil(() => _ui.GetHandle<MenuTutorialView>() is { isShown: true });
        var overlay = _ui.GetHandle<MenuTutorialView>()!.loadedAsset!;
        var card = _ui.GetHandle<PlayerProfileProgressionView>()!.loadedAsset!.GetRewardCard(0)!;

        // As with the hero's unlock, the refusal comes first, and the second round needs the card
        // to be pointed at once more.
        foreach (var granted in new[] { false, true })
        {
            PlayUntil(() => overlay.InteractionTarget == card._interactionButton.SceneObject);
            card._interactionButton.OnPointerClick(new Pointer(0));
            Play(0.1f);
            // The claim has been asked for but not answered, so the step has to hold.
            Assert.Equal(0, Model.stepIndex);
            (granted ? notifier.onRewardClaimed : notifier.onClaimFailed).Invoke(Guid.NewGuid());
            Play(0.1f);
            Assert.Equal(granted ? 1 : 0, Model.stepIndex);
        }
    }

    /// <summary>The loadout screen, open, with the Shield in its collection and nothing equipped.</summary>
    private (PlayerAbilities loadout, AbilityDefinition shield) Loadout()
    {
        Game.localPlayerSessionParameters = new();
        var definitions = Add(new AbilityDefinitions(Game));
        var loadout = Add(new PlayerAbilities(Game));
        Add(new StandIn<OnlineGateway>());
        var meta = Add(new MetaComponentsContainer(Game));
        var carousel = Add(new AbilityCarouselUIController(Game));
        Play(0.1f);
        Assert.NotNull(meta.components.Get<AbilitySelection>());
        // Empties all slots, so that a Shield equipped from the start cannot end the drag step
        // before the drag.
        foreach (var slot in Enumerable.Range(0, PlayerAbilities.MAX_ABILITIES))
            loadout.UnequipFrom(slot);
        var shield = definitions.Get("Shield");
        // The carousel is connected as the view is shown; through it the Shield's card can then be
        // looked up by its code name.
        _ui.Show<AbilitySelectionView, AbilitySelectionView.Data>(
            new([new AbilityEntry(definitions.GetMetaData(shield), null, null)]), carousel.Connect);
        PlayUntil(() => carousel.GetAbilityCardByCodeName("Shield") is not null);
        return (loadout, shield);
    }

    /// <summary>
    /// The step names the ability and the slot as texts. The slot counts from zero, so "2" is the
    /// slot that Equip(shield, 2) fills.
    /// </summary>
    private void BeginDrag(string toSlot) => Begin(Lesson("A", screenName, nameof(AbilitySelectionView),
        new()
        {
            stepHandler = nameof(DragAbilityStepHandler),
            interactionSettings = new("Shield", toSlot),
            handSettings = new(null, "0,0,0"),
        },
        new() { interactionSettings = new("go"), screenType = typeof(Screen).FullName }));

    /// <summary>
    /// The definitions have to be there before the controller is placed, and the short play
    /// afterwards lets it start. Screens shown from then on can set off the lessons. Without any
    /// lesson it just brings up the controller.
    /// </summary>
    private void Begin(params MenuTutorialDefinition[] lessons)
    {
        Add(new MenuTutorialDefinitions(Game, new() { definitions = [.. lessons] }));
        Place(new MenuTutorialBootstrapController());
        Play(0.1f);
    }

    /// <summary>
    /// The code name is what HasPlayedTutorial and the prerequisites of other lessons go by. The
    /// steps are taken in the order given, and what data means depends on the trigger: the name of
    /// a view, or a level.
    /// </summary>
    private static MenuTutorialDefinition Lesson(
        string codeName, MenuTutorialTriggerType trigger, string data, params MenuTutorialStepDefinition[] steps) =>
        new()
        {
            basic = new() { codeName = codeName, displayName = codeName },
            triggerType = trigger,
            triggerData = data,
            steps = steps,
        };
}

/// <summary>
/// A server that may unlock the hero and then goes down before it answers, and that gives the profile once it is up
/// again.
/// </summary>
public class FallsOverOnUnlock : DispatchProxy
{
    /// <summary>
    /// The game's own player data and not a copy: the server writes the profile straight into it.
    /// It has to be set before the first call.
    /// </summary>
    public LocalPlayerData data = null!;
    public string hero = "";
    /// <summary>
    /// Whether the unlock goes through on the server, although the client is told of a failure
    /// either way.
    /// </summary>
    public bool unlocks;
    /// <summary>
    /// Turned off by the unlock and turned on again by the test; meanwhile requests for the profile
    /// fail.
    /// </summary>
    public bool isUp = true;
    /// <summary>
    /// What the server knows after the unlock was asked for and the client does not. Null until
    /// then, which leaves the progression as it is.
    /// </summary>
    private LocalPlayerDataHeroProgression? _held;

    /// <summary>
    /// Answers the unlock and the request for the profile, at once and within the call; calls to
    /// other methods do nothing and return null.
    /// </summary>
    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        // Both calls that this server answers take what to call on success, then what to call on failure.
        var (onResult, onFailure) = (args?[0] as Action, args?.Length > 1 ? args[1] as Action : null);
        switch (targetMethod?.Name)
        {
            case nameof(IClientEventProvider.UnlockHero):
                // Held back and not written to the player's data, so the client cannot see the
                // outcome before it fetches the profile. An unlock that went through also spends
                // all the tokens.
                _held = unlocks ? new([new(hero, 0, 0, true)], 0, []) : data.heroes.progression;
                // Down before the failure is told, so that a profile requested from within that
                // callback fails too.
                isUp = false;
                onFailure?.Invoke();
                break;
            // Has to stand before the case without a condition, which matches the same name.
            case nameof(IClientEventProvider.RequestUserData) when !isUp:
                onFailure?.Invoke();
                break;
            case nameof(IClientEventProvider.RequestUserData):
                data.heroes.progression = _held ?? data.heroes.progression;
                // Raised after the progression is written and before the caller hears of success,
                // so that both find the new profile in place.
                data.events.onUserDataChanged.Invoke(new PartialUserDataUpdate());
                onResult?.Invoke();
                break;
        }

        return null;
    }
}

/// <summary>A screen with one button that the lessons know as "go".</summary>
public sealed class Screen : ViewBase;

/// <summary>A screen with one purchase, whose button the lessons know as "buy".</summary>
public sealed class Shop : ViewBase;
