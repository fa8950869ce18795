/*
 * Shows a hit at a point of the defender's puppet and leaves it there while the defender moves on.
 * CreateHitVFX returns the empty version when the config has no template, so callers need no null
 * check.
 */
namespace Kestrune.Core.EffetoSystem;

public interface IHitVFXController
{
    bool isActiveSelf { get; }

    void RepositionOnDefender(Arena arena, Combat.EventInfo eventInfo);
    void SafeDisable();
}

/// <summary>Plays where the defender was when it was hit.</summary>
public sealed class HitVFXController : EffetoVFXController, IHitVFXController
{
    public void RepositionOnDefender(Arena arena, Combat.EventInfo eventInfo)
    {
        // One object serves one hit at a time: a hit that comes while the last is still showing is
        // not shown.
        if (IsBusy(nameof(RepositionOnDefender)))
            return;
        if (arena.characters.GetCharacter(eventInfo.defenderID)?.puppetController is not { IsAlive: true } defender)
        {
            softWarning($"couldn't find defender locator. {SceneObject.Name} will not play anything.");
            return;
        }

        // Detached first, so that the visual does not move with its home. It is switched on only
        // after it has been placed, and so does not appear at its old position.
        SceneObject.Detach();
        SceneObject.Position = defender.GetLocator(_scriptable.locator).Position;
        ShowFor(_scriptable.timer);
        SceneObject.GetInChildren<CameraShaker>()?.Shake(arena.characters.GetCharacter(eventInfo.attackerID));
    }
}

public sealed class NullHitVFXController : IHitVFXController
{
    public bool isActiveSelf => false;

    public void RepositionOnDefender(Arena arena, Combat.EventInfo eventInfo) { }
    public void SafeDisable() { }
}
