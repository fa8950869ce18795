/*
 * Gives each HUD control that the tutorial can point at a type of its own. The classes add nothing
 * to UIHook: their type is the key by which Tutorial.EnableHook and DisableHook fetch them from
 * the arena's components.
 */
namespace Kestrune.GameModeTutorial.Model;

/// <summary>The control of the HUD that a highlight points at.</summary>
public enum TutorialButtonHook { None, Movement, Jump, Target, Ability, Aim, Settings }

public sealed class TutorialMovementButtonHook(Game game, Arena arena, EngineObject? hook)
    : UIHook(game, arena, hook);

public sealed class TutorialJumpButtonHook(Game game, Arena arena, EngineObject? hook)
    : UIHook(game, arena, hook);

public sealed class TutorialTargetButtonHook(Game game, Arena arena, EngineObject? hook)
    : UIHook(game, arena, hook);

public sealed class TutorialAimButtonHook(Game game, Arena arena, EngineObject? hook)
    : UIHook(game, arena, hook);

public sealed class TutorialSettingsButtonHook(Game game, Arena arena, EngineObject? hook)
    : UIHook(game, arena, hook);

/// <summary>
/// Has no value in TutorialButtonHook, so a highlight cannot name it through that enum.
/// </summary>
public sealed class TutorialAbilityRaycastBlockerHook(Game game, Arena arena, EngineObject? hook)
    : UIHook(game, arena, hook);
