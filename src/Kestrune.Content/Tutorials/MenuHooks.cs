namespace Kestrune.Content.Tutorials;

/// <summary>The menu elements that the menu's lessons can point at, by the names the lessons use.</summary>
public static class MenuHooks
{
    public const string Profile = "menu.profile";
    public const string Heroes = "menu.heroes";
    public const string Abilities = "menu.abilities";
    public const string HeroPath = "menu.heroPath";
    public const string Daily = "menu.daily";
    public const string Pass = "menu.pass";
    public const string Play = "menu.play";
    public const string SharedBack = "header.back";
    public const string SharedHome = "header.home";
    public const string ProfileBack = "profile.back";
    public const string HeroPathBack = "heroPath.back";
    public const string PassBack = "pass.back";
    public const string HeroUpgrade = "heroDetails.upgrade";

    /// <summary>The prizes laid out in the popup of a claim, to be shown while the guide speaks of them.</summary>
    public const string Prize = "reward.prize";

    /// <summary>The hero path's announcement of that kind, with its CONTINUE to be clicked.</summary>
    public static string Continue(Type announcement) => $"{announcement.Name}.continue";

    /// <summary>Lets the lessons point at the element, under that name.</summary>
    public static SceneObject Hooked(this SceneObject element, string codeName, bool shouldSkipFrame = false) =>
        element.With(new TutorialHookController
        {
            codeName = codeName,
            shouldSkipFrame = shouldSkipFrame,
            _rootTransform = element,
        });

    /// <summary>
    /// Lets the lessons point at a whole panel under that name: it is lifted above the lesson's dimming as it is, and
    /// the click that the lesson waits for is on the button in it. The hand is placed from the panel, as for any hook.
    /// </summary>
    public static SceneObject Hooked(this SceneObject panel, string codeName, Button clicked) =>
        panel.With(new TutorialHookController
        {
            codeName = codeName,
            shouldSkipFrame = true,
            _rootTransform = panel,
            _interactableElement = clicked.SceneObject,
        });

    public static Button Hooked(this Button button, string codeName)
    {
        button.SceneObject.Hooked(codeName);
        return button;
    }
}
