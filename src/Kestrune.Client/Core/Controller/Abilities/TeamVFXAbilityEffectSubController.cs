namespace Kestrune.Core.Controller;

/// <summary>
/// Says whether the character being watched sees an effect as an ally's, as an enemy's, or as neither.
/// </summary>
public sealed class TeamVFXAbilityEffectSubController : ArenaSubcomponent
{
    private readonly Character _caster;
    private readonly Action<bool>? onEnemyObjectActiveChanged;
    private readonly Action<bool>? onAllyObjectActiveChanged;

    public TeamVFXAbilityEffectSubController(
        Lifecycle inLifecycle, Game inGame, Arena inArena, Character caster, Action<bool>? onEnemy,
        Action<bool>? onAlly)
        : base(inLifecycle, inGame, inArena)
    {
        (_caster, onEnemyObjectActiveChanged, onAllyObjectActiveChanged) = (caster, onEnemy, onAlly);
        lifecycle.onObserve += () => lifecycle.Observe(focus.onFocusChange, _ => ChangeObjects());
        lifecycle.onEnable += ChangeObjects;
    }

    /// <summary>Shows the enemy's look even to those who neither see nor target the caster.</summary>
    public bool bypassRangeAndTargetingRequirement { get; init; }

    private FocusedCharacter focus => check(arena.GetFocusedCharacter());

    private void ChangeObjects()
    {
        var isAlly = focus.IsThisCharacter(_caster) || focus.IsSameTeam(_caster);
        var isNoticed = bypassRangeAndTargetingRequirement
            || (focus.CanSeeCharacter(_caster) && focus.IsTargeting(_caster));
        onEnemyObjectActiveChanged?.Invoke(!isAlly && isNoticed);
        onAllyObjectActiveChanged?.Invoke(isAlly);
    }
}
