/*
 * Names the screens, with None as the zero default; values follow from the order of the members.
 */
namespace Kestrune.UI;

public enum UIFlowScreen
{
    None,
    Loading,
    MenuStage,
    GameModes,
    Abilities_Collection,
    Heroes_Collection,
    DebugMenu,
    PlayerProfile_Progression,
    BattlePass_Rewards,
    ChangeName,
    /// <summary>
    /// Removing this member would shift HeroPath from 12 to 11, and all later members with it.
    /// </summary>
    DEPRECATED_Matchmaking,
    DEPRECATED_MenuSettings_General,
    HeroPath,
    HeroUnlocked,
    UnlockingNext,
    NowUnlocking,
    HeroPathInfo,
    Abilities_Info,
    Abilities_Details,
    PlayerProfile_Overview,
    BattlePass_Missions,
    Heroes_Details,
    Heroes_Info,
    RenamePlayer,
}
