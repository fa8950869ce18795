/*
 * Base for menu hooks, whose Get checks the held object's presence and type.
 */
namespace Kestrune.Core.Model;

public abstract class MenuHook(Game inGame, EngineObject? inHook) : GameComponent(inGame), IHook
{
    public T Get<T>() where T : class => HookLookup.Require<T>(inHook);
}
