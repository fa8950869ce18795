/*
 * Ties HUD controls to hook types: each controller's CreateHook builds its own type of hook around
 * the scene object that the controller sits on. TutorialHighlightController asks the arena's
 * components for the movement, jump, target and settings hooks by type, so it is the type that
 * decides which control is framed.
 */
using Kestrune.GameModeTutorial.Model;

namespace Kestrune.GameModeTutorial.Controller;

// Each offers one control of the HUD to the tutorial.

public sealed class TutorialMovementHookController : ArenaHookController<TutorialMovementButtonHook>
{
    protected override TutorialMovementButtonHook CreateHook() => new(game, arena, SceneObject);
}

/// <summary>
/// The highlight does not use this hook: it takes the aim rectangle from the input controller.
/// </summary>
public sealed class TutorialAimHookController : ArenaHookController<TutorialAimButtonHook>
{
    protected override TutorialAimButtonHook CreateHook() => new(game, arena, SceneObject);
}

public sealed class TutorialJumpHookController : ArenaHookController<TutorialJumpButtonHook>
{
    protected override TutorialJumpButtonHook CreateHook() => new(game, arena, SceneObject);
}

public sealed class TutorialTargetHookController : ArenaHookController<TutorialTargetButtonHook>
{
    protected override TutorialTargetButtonHook CreateHook() => new(game, arena, SceneObject);
}

public sealed class TutorialSettingsButtonHookController : ArenaHookController<TutorialSettingsButtonHook>
{
    protected override TutorialSettingsButtonHook CreateHook() => new(game, arena, SceneObject);
}

public sealed class TutorialAbilityRaycastBlockerHookController : ArenaHookController<TutorialAbilityRaycastBlockerHook>
{
    protected override TutorialAbilityRaycastBlockerHook CreateHook() => new(game, arena, SceneObject);
}
