/*
 * Gives the HUD its attachment points. Each controller wraps its own scene object, with the game
 * and the arena, in a hook of its own type. The controllers differ only in that type, which is
 * what tells one place on the HUD from another.
 */
namespace Kestrune.FeatureInGameOverlay.Controller;

// Each offers its own object as one of the HUD's hooks.

public sealed class MainCanvasHookController : ArenaHookController<MainCanvasHook>
{
    /// <summary>
    /// SceneObject is the object this component belongs to, so where the component is placed in the
    /// scene decides where the hook leads.
    /// </summary>
    protected override MainCanvasHook CreateHook() => new(game, arena, SceneObject);
}

/// <summary>
/// A further place needs a hook type derived from UIHook and a controller of this form, in which
/// the type argument and the return type of CreateHook name the same hook.
/// </summary>
public sealed class Status01UIHookController : ArenaHookController<Status01UIHook>
{
    protected override Status01UIHook CreateHook() => new(game, arena, SceneObject);
}

public sealed class Status02UIHookController : ArenaHookController<Status02UIHook>
{
    protected override Status02UIHook CreateHook() => new(game, arena, SceneObject);
}

public sealed class Status03UIHookController : ArenaHookController<Status03UIHook>
{
    protected override Status03UIHook CreateHook() => new(game, arena, SceneObject);
}

public sealed class Header03UIHookController : ArenaHookController<Header03UIHook>
{
    protected override Header03UIHook CreateHook() => new(game, arena, SceneObject);
}

public sealed class Header04UIHookController : ArenaHookController<Header04UIHook>
{
    protected override Header04UIHook CreateHook() => new(game, arena, SceneObject);
}

public sealed class Header05UIHookController : ArenaHookController<Header05UIHook>
{
    protected override Header05UIHook CreateHook() => new(game, arena, SceneObject);
}

public sealed class Header06UIHookController : ArenaHookController<Header06UIHook>
{
    protected override Header06UIHook CreateHook() => new(game, arena, SceneObject);
}

public sealed class RightPanel01UIHookController : ArenaHookController<RightPanel01UIHook>
{
    protected override RightPanel01UIHook CreateHook() => new(game, arena, SceneObject);
}

public sealed class BottomCenterUIHookController : ArenaHookController<BottomCenterUIHook>
{
    protected override BottomCenterUIHook CreateHook() => new(game, arena, SceneObject);
}

public sealed class MegaMapUIHookController : ArenaHookController<MegaMapUIHook>
{
    protected override MegaMapUIHook CreateHook() => new(game, arena, SceneObject);
}

/// <summary>
/// Its hook and MegaMapUIHook are separate sealed types, so neither can stand in for the other
/// despite the similar names.
/// </summary>
public sealed class MegaMapRadarUIHookController : ArenaHookController<MegaMapRadarUIHook>
{
    protected override MegaMapRadarUIHook CreateHook() => new(game, arena, SceneObject);
}

public sealed class MapPathsUIHookController : ArenaHookController<MapPathsUIHook>
{
    protected override MapPathsUIHook CreateHook() => new(game, arena, SceneObject);
}
