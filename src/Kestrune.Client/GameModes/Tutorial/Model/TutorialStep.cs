namespace Kestrune.GameModeTutorial.Model;

/// <summary>A step of the flow, and also the key of a dialog and of a highlight.</summary>
public enum TutorialStep
{
    None,
    SETUP_WAITFORMATCHSTART,
    EVENT_FINISH,
    TUTORIAL_BATTLEROYALE,
    COLLECT_SHIELDS,
    KILL_ENEMIES,
    COLLECT_ABILITY_TOKENS,
    EVENT_HIGHLIGHT_JUMP,
    EVENT_HIGHLIGHT_ABILITY,
    EVENT_HIGHLIGHT_AIMING,
    TUTORIAL_CONGRATULATIONS,
    TUTORIAL_TEAMDEATHMATCH,
    SHOW_TDM_INFO,
}
