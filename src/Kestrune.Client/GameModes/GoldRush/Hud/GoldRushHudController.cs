/*
 * Gives the HUD pieces their common wiring: the mode, the followed character and two events. A
 * gold update calls HandleGoldUpdate, and the start of the match calls HandleStartMatch, which
 * does the same update unless a subclass overrides it with starting values.
 */
namespace Kestrune.GameModeGoldRush;

/// <summary>A piece of the HUD that follows the race from the followed hero's side.</summary>
public abstract class GoldRushHudController : ArenaBaseController
{
    protected GoldRushHudController()
    {
        lifecycle.AddDependency<GoldRush>(mode => goldRush = mode);
        lifecycle.AddDependency<FocusedCharacter>(focus => focusedCharacter = focus);
        lifecycle.onObserve += HandleObserve;
    }

    protected GoldRush goldRush { get; private set; } = null!;
    protected FocusedCharacter focusedCharacter { get; private set; } = null!;
    /// <summary>
    /// Worked out at each read, so it follows changes of both leader and focus.
    /// </summary>
    protected bool isLeading => focusedCharacter.IsThisCharacter(goldRush.leader);

    protected virtual void HandleStartMatch() => HandleGoldUpdate();

    protected abstract void HandleGoldUpdate();

    private void HandleObserve()
    {
        lifecycle.Observe(goldRush.onGoldUpdate, HandleGoldUpdate);
        lifecycle.Observe(arena.match.events.onStartMatch, HandleStartMatch);
    }
}
