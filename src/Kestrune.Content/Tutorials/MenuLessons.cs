using Kestrune.FeatureHeroes.View;
using Kestrune.FeatureLoadout.View;
using Kestrune.FeatureMenuTutorial.Controller;
using Kestrune.FeatureMenuTutorial.Model;
using Kestrune.FeatureProgression.View;
using static Kestrune.FeatureMenuTutorial.Model.MenuTutorialTriggerType;

namespace Kestrune.Content.Tutorials;

/// <summary>
/// The menu's lessons, one after the other once a first level is reached: level rewards, the loadout, daily rewards,
/// unlocking a hero and the battle pass. The static data lists the same names.
/// </summary>
public static class MenuLessons
{
    public const string LevelRewards = "MENU_LEVEL_REWARDS";
    public const string Loadout = "MENU_LOADOUT";
    public const string DailyRewards = "MENU_DAILY_REWARDS";
    public const string HeroUnlock = "MENU_HERO_UNLOCK";
    public const string BattlePass = "MENU_BATTLE_PASS";

    // The guide speaks from the top of the screen, where no lesson has anything to point at.
    private const string GuidePlace = "0,330,0";

    public static MenuTutorialLibrary Library { get; } = new()
    {
        definitions =
        [
            Lesson(LevelRewards, playerLevelReached, "2",
                Point<MainMenuView>(MenuHooks.Profile,
                    "You have reached Level 2! Click your profile, or tap it, to see what it brings."),
                Handled<CollectProgressionRewardStepHandler>("0",
                    "Claim the reward of Level 2: click or tap its card."),
                Point<PlayerProfileProgressionView>(MenuHooks.ProfileBack,
                    "Each new level has a reward like this one. Back to the menu!",
                    handler: nameof(WaitForRewardsStepHandler))),
            Lesson(Loadout, tutorialCompleted, LevelRewards,
                Point<MainMenuView>(MenuHooks.Abilities, "The Shield is yours. Open your ABILITIES."),
                Handled<DragAbilityStepHandler>("Shield",
                    "Drag the Shield into the third slot: hold the mouse button or your finger on it, and let go "
                    + "over the slot.", offset: "2"),
                Say("In a match, R casts the ability of the third slot, and so does a tap on its button. "
                    + "Q and E cast the other two."),
                Point<AbilitySelectionView>(MenuHooks.SharedBack, "Back to the menu!")),
            Lesson(DailyRewards, tutorialCompleted, Loadout,
                Point<MainMenuView>(MenuHooks.Daily,
                    "Level 2 also opened the Daily Rewards. Open them, take today's gift, and close the calendar "
                    + "with its back button or Esc."),
                Handled<ShowDailyRewardsScreenStepHandler>(null, null),
                Say("Come back tomorrow: every day of the calendar has a gift of its own.")),
            Lesson(HeroUnlock, tutorialCompleted, DailyRewards,
                Point<MainMenuView>(MenuHooks.Profile, "Level 4 has a reward for you too. Open your profile."),
                Handled<CollectProgressionRewardStepHandler>("2", "Claim the hero tokens of Level 4."),
                Point<PlayerProfileProgressionView>(MenuHooks.ProfileBack, "Hero tokens bring new heroes. Back!",
                    handler: nameof(WaitForRewardsStepHandler)),
                Point<MainMenuView>(MenuHooks.HeroPath, "Open the HERO PATH, where tokens unlock heroes."),
                Handled<UnlockHeroStepHandler>("1", "Javelineer is ready to join you: click or tap UNLOCK."),
                Point<HeroPathUnlockedView>(MenuHooks.Continue(typeof(HeroPathUnlockedView)),
                    "Javelineer is yours! Choose who to play in HEROES."),
                Point<HeroPathNowUnlockingView>(MenuHooks.Continue(typeof(HeroPathNowUnlockingView)),
                    "More tokens bring the next hero."),
                Point<HeroPathScreenView>(MenuHooks.HeroPathBack, "Back to the menu!")),
            Lesson(BattlePass, tutorialCompleted, HeroUnlock,
                Point<MainMenuView>(MenuHooks.Pass, "Level 4 opened the Battle Pass. Click or tap PASS."),
                Say("Missions fill the pass, and every tier of it holds a prize. Complete them in your matches!"),
                Point<FeatureBattlepass.View.BattlepassView>(MenuHooks.PassBack, "Now, to battle!")),
        ],
    };

    private static MenuTutorialDefinition Lesson(
        string codeName, MenuTutorialTriggerType trigger, string triggerData,
        params MenuTutorialStepDefinition[] steps) => new()
        {
            basic = new() { codeName = codeName, displayName = codeName },
            type = MenuTutorialEnums.suggested,
            triggerType = trigger,
            triggerData = triggerData,
            steps = [.. steps.Select((step, index) => step with { name = $"{codeName}_{index + 1}" })],
        };

    /// <summary>
    /// Points the hand at an element of the screen, and goes on when it is clicked. Unless told otherwise, it waits for
    /// the element to be offered: a screen's elements are, only when it is first shown.
    /// </summary>
    private static MenuTutorialStepDefinition Point<TScreen>(string hook, string words, string? handler = null)
        where TScreen : ViewBase => new()
        {
            screenType = typeof(TScreen).FullName,
            stepHandler = handler ?? nameof(WaitForHookStepHandler),
            interactionSettings = new(hook),
            handSettings = new(MenuTutorialOverlay.Tap, "0,-30,0"),
            guideDialogSettings = new(words, GuidePlace),
        };

    private static MenuTutorialStepDefinition Handled<THandler>(string? hook, string? words, string? offset = null)
        where THandler : MenuTutorialStepHandler => new()
        {
            stepHandler = typeof(THandler).Name,
            interactionSettings = new(hook, offset),
            handSettings = new(MenuTutorialOverlay.Tap, "0,-30,0"),
            guideDialogSettings = new(words, GuidePlace),
        };

    /// <summary>The guide says it; a click anywhere goes on.</summary>
    private static MenuTutorialStepDefinition Say(string words) => new()
    {
        stepHandler = nameof(ClickAnywhereStepHandler),
        guideDialogSettings = new(words + " (Click or tap anywhere to go on.)", GuidePlace),
    };
}
