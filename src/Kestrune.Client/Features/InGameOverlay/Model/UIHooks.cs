namespace Kestrune.FeatureInGameOverlay.Model;

// The places on the HUD under which game modes and features put their own pieces.

/// <summary>The whole screen, for dialogs.</summary>
public sealed class MainCanvasHook(Game game, Arena arena, EngineObject? hook) : UIHook(game, arena, hook);

/// <summary>The countdown, a score or the state of a gold rush.</summary>
public sealed class Status01UIHook(Game game, Arena arena, EngineObject? hook) : UIHook(game, arena, hook);

/// <summary>The number of players alive or the countdown, by mode.</summary>
public sealed class Status02UIHook(Game game, Arena arena, EngineObject? hook) : UIHook(game, arena, hook);

/// <summary>The kill counter.</summary>
public sealed class Status03UIHook(Game game, Arena arena, EngineObject? hook) : UIHook(game, arena, hook);

public sealed class Header03UIHook(Game game, Arena arena, EngineObject? hook) : UIHook(game, arena, hook);

public sealed class Header04UIHook(Game game, Arena arena, EngineObject? hook) : UIHook(game, arena, hook);

public sealed class Header05UIHook(Game game, Arena arena, EngineObject? hook) : UIHook(game, arena, hook);

public sealed class Header06UIHook(Game game, Arena arena, EngineObject? hook) : UIHook(game, arena, hook);

public sealed class RightPanel01UIHook(Game game, Arena arena, EngineObject? hook) : UIHook(game, arena, hook);

/// <summary>The slots of carried items.</summary>
public sealed class BottomCenterUIHook(Game game, Arena arena, EngineObject? hook) : UIHook(game, arena, hook);

/// <summary>The radar's markers.</summary>
public sealed class MegaMapUIHook(Game game, Arena arena, EngineObject? hook) : UIHook(game, arena, hook);

public sealed class MegaMapRadarUIHook(Game game, Arena arena, EngineObject? hook) : UIHook(game, arena, hook);

/// <summary>The path to the leader of a gold rush.</summary>
public sealed class MapPathsUIHook(Game game, Arena arena, EngineObject? hook) : UIHook(game, arena, hook);
