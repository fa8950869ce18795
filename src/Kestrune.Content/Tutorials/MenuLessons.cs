using Kestrune.Content.Collection;
using Kestrune.Content.Menus;
using Kestrune.FeatureHeroes.View;
using Kestrune.FeatureLoadout.View;
using Kestrune.FeatureMenuTutorial.Controller;
using Kestrune.FeatureMenuTutorial.Model;
using Kestrune.FeatureProgression.View;
using Kestrune.FeatureRewards.View;
using static Kestrune.FeatureMenuTutorial.Model.MenuTutorialTriggerType;

namespace Kestrune.Content.Tutorials;

/// <summary>
/// The menu's lessons, one after the other once a first level is reached: level rewards, the loadout, daily rewards,
/// unlocking a hero and the battle pass; and, as soon as a hero can be, upgrading one. The static data lists
/// the same names.
/// </summary>
public static class MenuLessons
{
    public const string LevelRewards = "MENU_LEVEL_REWARDS";
    public const string Loadout = "MENU_LOADOUT";
    public const string DailyRewards = "MENU_DAILY_REWARDS";
    public const string HeroUnlock = "MENU_HERO_UNLOCK";
    public const string BattlePass = "MENU_BATTLE_PASS";
    public const string HeroUpgrade = "MENU_HERO_UPGRADE";

    // Where the guide speaks from, clear of what the step points at, and low enough under the header for her head to
    // stay on the screen.
    private const string AtTop = "0,300,0";
    private const string InMiddle = "140,-40,0";

    // Under the level rewards' cards, measured from the bottom: one line of words, no more, fits between the cards'
    // feet and the screen's, where she hides no reward, state or level of any card, nor the player's name and level.
    // Between a card's upper and lower rewards there is no room for a line.
    private const string UnderRewardCards = "0,56,0";

    // Over the feet of the last three heroes, above their names: she leaves every hero's face, name and state in
    // sight, the cards of the hero to unlock and of the one after it whole, with room beside them, and the tokens
    // along the track under them. She says both the way to UNLOCK and the way back from here. Two lines of words at
    // most.
    private const string OverLockedHeroes = "467,-10,0";

    // Under a window in the middle of the screen, where she hides neither its banner nor its button; measured from the
    // bottom, so that two lines of words hide the whole hint along the screen's foot however tall the screen is.
    private const string UnderWindow = "0,88,0";

    // The same, for one line of words at their widest: at 16:9 they hide the whole hint along the screen's foot, and on
    // a taller screen they stand clear above it, with her feet too.
    private const string UnderWindowOverHint = "0,-450,0";

    // Over the foot of a hero's panel, where she leaves the rows of what the hero can do in sight.
    private const string UnderStats = "435,-300,0";

    // Low on the left of a hero's screen, over the hero's legs: she leaves the hero's panel in sight from its title
    // down to its buttons, and stands on the tip under the hero, which she leaves readable. A second line of words
    // would reach the corner of the SELECT button.
    private const string BesideHero = "-300,-330,0";

    // Over the list of abilities, measured from the top, where its rows hang from: over the pictures of the third row,
    // under the levels and locks of the second and above the names of the third, which a screen of 16:9 hides. Three
    // lines of words fit there.
    private const string OverThirdAbilities = "380,-948,0";

    // Between the header and the tops of an ability's card and panel, clear of both: two lines of words at most.
    private const string OverAbilityCard = "0,342,0";

    // Between the header and the tops of the heroes' cards, over the third and fourth of them: she leaves every hero's
    // picture, name and state in sight, and the SELECTED banner over one of the first two. A line of words at most.
    private const string OverHeroCards = "230,366,0";

    // Under the battle pass's track, measured from the bottom, over its scroll bar: at 16:9 the premium prizes' feet stand
    // as high over the screen's foot as she and one line of words reach, and on a taller screen higher. She leaves every
    // prize, its picture and words, and every tier's number in sight. One line of words, no more.
    private const string UnderPassTrack = "0,48,0";

    // Between the prize just won and the button that collects it, her speech hanging from the prize's foot: a strip
    // between the two would show slivers of the light behind, which read as tabs of the card.
    private const string UnderPrize = "0,-257,0";

    // The hand comes down on an element from above and to the right, leaving the label along its foot readable;
    // along the header's band, where there is no room above, it comes up from below.
    private static readonly HandAnimationSettings FromAbove = new(MenuTutorialOverlay.Tap, "0,0,0", rotation: 150);
    private static readonly HandAnimationSettings FromBelow = new(MenuTutorialOverlay.Tap, "0,-30,0");

    // How far inside an element's edge the fingertip rests: the tap's swell carries it a little further in, never onto
    // what the element shows.
    private const float FingerInside = 8;

    // A menu tile wears its count of news on its upper right corner, its picture in its middle and its name along its
    // foot. Down the right side, the DAILY over the PASS, the hand comes from the stage at their left, its thumb up, and
    // touches the tile's left edge with its fingertip, leaving all three in sight, and the tile over or under it too.
    private static readonly HandAnimationSettings FromTheStage = new(
        MenuTutorialOverlay.Tap,
        FormattableString.Invariant($"{FingerInside - MainMenuScreen.TileWidth / 2},0,0"),
        rotation: 270,
        mirrored: true);

    // The ABILITIES stands under the hero's picture on the HERO PATH's card: the hand, a left one, comes down over that
    // picture from above and to the left and touches the tile's top edge with its fingertip.
    private static readonly HandAnimationSettings AtTileTop = FromAbove with
    {
        offset = FormattableString.Invariant($"0,{MainMenuScreen.TileHeight / 2 - FingerInside},0"),
        rotation = 210,
        mirrored = true,
    };

    // The HEROES is in the corner, with the ABILITIES beside it and the HERO PATH's progress over it: the hand, a left
    // one, comes down from above and to the left onto the tile's top edge left of its picture, and lies over the token
    // at the start of that progress, leaving the count beside the token, the tile's picture and its count of news in
    // sight.
    private static readonly HandAnimationSettings AtCornerTile = AtTileTop with
    {
        offset = FormattableString.Invariant(
            $"{HeroesFingerLeft - MainMenuScreen.TileWidth / 2},{MainMenuScreen.TileHeight / 2 - FingerInside},0"),
    };

    // How far from the HEROES' left edge the fingertip touches its top edge: clear of the picture, and near enough the
    // screen's edge for the hand to lie over nothing but the token.
    private const float HeroesFingerLeft = 80;

    // The HERO PATH's card has its name at its upper left, its count of news on its upper right corner and the hero at
    // its right: the hand comes down from above and to the right onto the card's top edge over the hero's head, between
    // the name and the count.
    private static readonly HandAnimationSettings AtHeroPath = FromAbove with
    {
        offset = FormattableString.Invariant($"60,{MainMenuScreen.HeroPathHeight / 2 - FingerInside},0"),
    };

    private static readonly Dictionary<string, HandAnimationSettings> AtMenu = new()
    {
        [MenuHooks.Daily] = FromTheStage,
        [MenuHooks.Pass] = FromTheStage,
        [MenuHooks.Abilities] = AtTileTop,
        [MenuHooks.Heroes] = AtCornerTile,
        [MenuHooks.HeroPath] = AtHeroPath,
    };

    // The battle pass's REWARDS tab lies just under its back button, with the screen's title beside and the screen's
    // corner beyond: the hand lies in the gap between the button and the tab, and points up and right at the button's
    // lower right, past the end of its arrow, leaving the arrow, the title and the tab's icon and words in sight.
    private static readonly HandAnimationSettings AtPassBack = new(MenuTutorialOverlay.Tap, "36,-34,0", rotation: 310);

    // The player's card tops the column of cards on the left, with nothing above it and the trophy road's words below:
    // the hand comes at its right edge from the side, over the stage.
    private static readonly HandAnimationSettings AtPlayerCard = new(MenuTutorialOverlay.Tap, "200,0,0", rotation: 90);

    // A card is all picture and words: the hand touches its right edge and lies over the next card.
    private static readonly HandAnimationSettings AtCardSide = FromAbove with { offset = "100,0,0" };

    // The CONTINUE of a hero's announcement, which is lifted whole: from the middle of its window, the hand goes down
    // to the button and touches it past the caption's end.
    private static readonly HandAnimationSettings AtButtonEnd = FromAbove with
    {
        offset = FormattableString.Invariant(
            $"{HeroPathScreens.ContinueFromMiddle.X},{HeroPathScreens.ContinueFromMiddle.Y},0"),
    };

    // The hero's name stands right over the UNLOCK of its card, and the next card's state beside it: the hand comes up
    // at the button's right end from below and to the right, over the gap between the cards' feet.
    private static readonly HandAnimationSettings AtUnlock = new(
        MenuTutorialOverlay.Tap,
        FormattableString.Invariant($"{HeroPathScreens.UnlockFromTop.X},{HeroPathScreens.UnlockFromTop.Y},0"),
        rotation: 30);

    private static readonly HashSet<string> AlongHeader =
        [MenuHooks.SharedBack, MenuHooks.SharedHome, MenuHooks.ProfileBack, MenuHooks.HeroPathBack, MenuHooks.PassBack];

    public static MenuTutorialLibrary Library { get; } = new()
    {
        definitions =
        [
            Lesson(LevelRewards, playerLevelReached, "2",
                Point<MainMenuView>(MenuHooks.Profile,
                    "You have gone up a level! Click your profile, or tap it, to see what it brings.")
                    with { handSettings = AtPlayerCard },
                FromBottom(Handled<CollectProgressionRewardStepHandler>("0",
                    "Click or tap Level 2's card to claim it.", place: UnderRewardCards, hand: AtCardSide)),
                FromBottom(Point<PlayerProfileProgressionView>(MenuHooks.ProfileBack,
                    "Every level has a reward like this. Back!", UnderRewardCards,
                    nameof(WaitForRewardsStepHandler)))),
            Lesson(Loadout, tutorialCompleted, LevelRewards,
                Point<MainMenuView>(MenuHooks.Abilities, "The Shield is yours. Open your ABILITIES."),
                OverAbilities(Handled<DragAbilityStepHandler>("Shield",
                    "Drag the Shield into the third slot: hold the mouse button or your finger on it, and let go "
                    + "over the slot.", offset: "2", place: OverThirdAbilities)),
                // Right of the loadout, which she leaves in sight from its heading down: each slot's key, name, level.
                OverAbilities(Say("In a match, R casts the ability of the third slot, and so does a tap on its "
                    + "button. Q and E cast the other two.", OverThirdAbilities)),
                OverAbilities(Handled<ClickAbilityStepHandler>("Shield",
                    "Click or tap the Shield to see what it does, and what its next level brings.",
                    place: OverThirdAbilities, hand: AtCardSide)),
                Point<AbilityDetailsView>(MenuHooks.SharedBack,
                    "Ability points from your matches upgrade it here. Back to your abilities!", OverAbilityCard),
                OverAbilities(
                    Point<AbilitySelectionView>(MenuHooks.SharedBack, "Back to the menu!", OverThirdAbilities))),
            Lesson(DailyRewards, tutorialCompleted, Loadout,
                Point<MainMenuView>(MenuHooks.Daily,
                    "Level 2 also opened the Daily Rewards. Open them, take today's gift, and close the calendar "
                    + "with its close button or Esc."),
                Handled<ShowDailyRewardsScreenStepHandler>(null, null),
                // The calendar may have been put away before its gift was taken: the words hold either way.
                Say("Every day of the calendar has a gift of its own: take each one on its day, and come back "
                    + "tomorrow for the next.")),
            // It claims the reward of level 4, so it waits for that level: the first matches promise it only where
            // the backend keeps that promise, and a player can come to the menu with less.
            Lesson(HeroUnlock, playerLevelReached, "4", [DailyRewards],
                Point<MainMenuView>(MenuHooks.Profile, "Level 4 has a reward for you too. Open your profile.")
                    with { handSettings = AtPlayerCard },
                FromBottom(Handled<CollectProgressionRewardStepHandler>("2",
                    "Claim the hero tokens of Level 4.", place: UnderRewardCards, hand: AtCardSide)),
                FromBottom(Point<PlayerProfileProgressionView>(MenuHooks.ProfileBack,
                    "Hero tokens bring new heroes. Back!", UnderRewardCards, nameof(WaitForRewardsStepHandler))),
                Point<MainMenuView>(MenuHooks.HeroPath, "Open the HERO PATH, where tokens unlock heroes."),
                Handled<UnlockHeroStepHandler>(
                    "1", "Javelineer is ready to join you: click or tap UNLOCK.", place: OverLockedHeroes,
                    hand: AtUnlock),

                // The lesson counts as played from here on: given again, it would ask for an unlock already made,
                // which the hero path no longer offers.
                FromBottom(AfterEntrance<HeroPathUnlockedView>(MenuHooks.Continue(typeof(HeroPathUnlockedView)),
                        "Javelineer is yours! Choose who to play in HEROES.", UnderWindow)
                    with { handSettings = AtButtonEnd, isOptional = true }),
                AtWidest(Point<HeroPathNowUnlockingView>(MenuHooks.Continue(typeof(HeroPathNowUnlockingView)),
                    "More tokens bring the next hero.", UnderWindowOverHint) with { handSettings = AtButtonEnd }),
                Point<HeroPathScreenView>(MenuHooks.HeroPathBack, "Back to the menu!", OverLockedHeroes)),
            Lesson(BattlePass, tutorialCompleted, HeroUnlock,
                Point<MainMenuView>(MenuHooks.Pass, "Level 4 opened the Battle Pass. Click or tap PASS."),
                FromBottom(Handled<CollectBattlepassRewardStepHandler>("0",
                    "Your first prize is ready: click or tap it!", place: UnderPassTrack, hand: AtCardSide)),

                // Played once the prize is claimed: a pass opened again shows its missions, not the prize.
                EntranceOf<RewardNotifierView>() with { isOptional = true },
                // The prize stays lit while she speaks of it.
                Say("Missions fill the pass, and every tier of it holds a prize. Complete them in your matches!",
                    UnderPrize) with { interactionSettings = new(MenuHooks.Prize) },
                FromBottom(Point<FeatureBattlepass.View.BattlepassView>(MenuHooks.PassBack, "Back to the menu!",
                    UnderPassTrack, nameof(WaitForRewardsStepHandler)) with { handSettings = AtPassBack })),
            Lesson(HeroUpgrade, heroReadyToUpgrade, "", [BattlePass],
                Point<MainMenuView>(MenuHooks.Heroes, "Javelineer can grow stronger already! Open HEROES."),
                Handled<SelectHeroStepHandler>(
                    "Javelineer", "Click or tap Javelineer.", place: OverHeroCards, hand: AtCardSide),
                Point<HeroDetailsView>(MenuHooks.HeroUpgrade,
                    "Points and silver buy levels: UPGRADE!", BesideHero),

                // The lesson counts as played from here on: given again, once some other hero can be upgraded, it
                // would send the player to a Javelineer without the points for another level. Whoever comes to that
                // UPGRADE so all the same (a lesson left before it ended, its record lost) is led on past it.
                Say("Every level brings more health and harder blows. Play matches to earn more points!",
                    UnderStats) with { isOptional = true },

                // Back the way the lesson came, as the other lessons end, so that Esc goes on as a click does.
                Point<HeroDetailsView>(MenuHooks.SharedBack, "Back to your heroes!", BesideHero),
                Point<HeroSelectionView>(MenuHooks.SharedBack, "Back to the menu, and off to the arena!",
                    OverHeroCards)),
        ],
    };

    private static MenuTutorialDefinition Lesson(
        string codeName, MenuTutorialTriggerType trigger, string triggerData,
        params MenuTutorialStepDefinition[] steps) => Lesson(codeName, trigger, triggerData, [], steps);

    private static MenuTutorialDefinition Lesson(
        string codeName, MenuTutorialTriggerType trigger, string triggerData, string[] prerequisites,
        params MenuTutorialStepDefinition[] steps) => new()
        {
            basic = new() { codeName = codeName, displayName = codeName },
            type = MenuTutorialEnums.suggested,
            triggerType = trigger,
            triggerData = triggerData,
            prerequisiteTutorials = prerequisites,
            steps = [.. steps.Select((step, index) => step with { name = $"{codeName}_{index + 1}" })],
        };

    /// <summary>
    /// Points the hand at an element of the screen, and goes on when it is clicked. Unless told otherwise, it waits for
    /// the element to be offered: a screen's elements are, only when it is first shown.
    /// </summary>
    private static MenuTutorialStepDefinition Point<TScreen>(
        string hook, string words, string place = InMiddle, string? handler = null)
        where TScreen : ViewBase => new()
        {
            screenType = typeof(TScreen).FullName,
            stepHandler = handler ?? nameof(WaitForHookStepHandler),
            interactionSettings = new(hook),
            handSettings = AlongHeader.Contains(hook) ? FromBelow : AtMenu.GetValueOrDefault(hook, FromAbove),
            guideDialogSettings = new(words, place),
        };

    /// <summary>As <see cref="Point{TScreen}"/>, once the screen has played its entrance.</summary>
    private static MenuTutorialStepDefinition AfterEntrance<TScreen>(string hook, string words, string place)
        where TScreen : ViewBase =>
        Point<TScreen>(hook, words, place, nameof(WaitForViewAnimationStepHandler)) with
        {
            waitForViewAnimationType = typeof(TScreen).FullName,
        };

    /// <summary>A pause until the screen has appeared, or a second without it.</summary>
    private static MenuTutorialStepDefinition EntranceOf<TScreen>() where TScreen : ViewBase => new()
    {
        stepHandler = nameof(WaitForViewAnimationStepHandler),
        waitForViewAnimationType = typeof(TScreen).FullName,
    };

    private static MenuTutorialStepDefinition Handled<THandler>(
        string? hook, string? words, string? offset = null, string place = AtTop, HandAnimationSettings? hand = null)
        where THandler : MenuTutorialStepHandler => new()
        {
            stepHandler = typeof(THandler).Name,
            interactionSettings = new(hook, offset),
            handSettings = hand ?? FromAbove,
            guideDialogSettings = new(words, place),
        };

    /// <summary>Her words take the widest box, so that a line shorter than what lies under it hides it whole.</summary>
    private static MenuTutorialStepDefinition AtWidest(MenuTutorialStepDefinition step) =>
        step with { guideDialogSettings = step.guideDialogSettings with { atWidest = true } };

    /// <summary>At a place over the list of abilities, measured from the top as the list's rows are.</summary>
    private static MenuTutorialStepDefinition OverAbilities(MenuTutorialStepDefinition step) =>
        step with { guideDialogSettings = step.guideDialogSettings with { edge = Corner.Top } };

    /// <summary>At a place measured from the screen's foot, by what lies along it.</summary>
    private static MenuTutorialStepDefinition FromBottom(MenuTutorialStepDefinition step) =>
        step with { guideDialogSettings = step.guideDialogSettings with { edge = Corner.Bottom } };

    /// <summary>The guide says it; a click anywhere goes on, and so does Enter or Space.</summary>
    private static MenuTutorialStepDefinition Say(string words, string place = InMiddle) => new()
    {
        stepHandler = nameof(ClickAnywhereStepHandler),
        guideDialogSettings = new(words + " (Click, tap or press Space.)", place),
    };
}
