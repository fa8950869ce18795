namespace Kestrune.FeatureMainUI.Controller;

/// <summary>
/// Says where a button leads: to an info screen until the player's flag is set, then to its own screen.
/// </summary>
public abstract class FirstTimeButtonController(LocalPlayerDataKeys flag, UIFlowScreen normal, UIFlowScreen info)
    : LauncherBaseController
{
    public string key { get; } = flag.ToString();
    public UIFlowScreen normalScreen => normal;
    public UIFlowScreen infoScreen => info;
}

public sealed class SimpleHeroPathButton() : FirstTimeButtonController(
    LocalPlayerDataKeys.HERO_PATH_FIRST_TIME, UIFlowScreen.HeroPath, UIFlowScreen.HeroPathInfo);

public sealed class HeroSelectionButtonController() : FirstTimeButtonController(
    LocalPlayerDataKeys.HERO_SELECTION_FIRST_TIME, UIFlowScreen.Heroes_Collection, UIFlowScreen.Heroes_Info);

public sealed class MainMenuAbilityButtonController() : FirstTimeButtonController(
    LocalPlayerDataKeys.ABILITY_COLLECTION_FIRST_TIME, UIFlowScreen.Abilities_Collection, UIFlowScreen.Abilities_Info);
