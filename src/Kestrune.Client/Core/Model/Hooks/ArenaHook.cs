namespace Kestrune.Core.Model;

public abstract class ArenaHook(Game inGame, Arena inArena, EngineObject? inHook)
    : ArenaComponent(inGame, inArena), IHook
{
    public T Get<T>() where T : class => HookLookup.Require<T>(inHook);
}

/// <summary>Holds one layer of the HUD.</summary>
public class UIHook(Game inGame, Arena inArena, EngineObject? inHook) : ArenaHook(inGame, inArena, inHook);

public sealed class MainLayerUIHook(Game inGame, Arena inArena, EngineObject? inHook, UiGroup canvasGroup)
    : UIHook(inGame, inArena, inHook)
{
    public void SetVisible(bool visible) => canvasGroup.Alpha = visible ? 1 : 0;
}

public sealed class TopmostLayerUIHook(Game inGame, Arena inArena, EngineObject? inHook)
    : UIHook(inGame, inArena, inHook);

/// <summary>Holds the parent of area effects.</summary>
public sealed class AreaEffectsArenaHook(Game inGame, Arena inArena, EngineObject? inHook)
    : ArenaHook(inGame, inArena, inHook);

/// <summary>Holds the object under which features place their views.</summary>
public sealed class FeaturesRootHook(Game inGame, Arena inArena, EngineObject? inHook)
    : ArenaHook(inGame, inArena, inHook);
