/*
 * Raises a stone wall that lets the caster's team through. Initialization sizes the wall, exempts
 * the allies already in the arena and stretches the particles to match; characters that finish
 * initializing later take the same ally test through an event. A team sub-controller toggles the
 * enemy and ally objects and swaps the wall's view.
 */
using Kestrune.AbilityWallOfStone.Model;

namespace Kestrune.AbilityWallOfStone.Controller;

public sealed class WallOfStoneEffectController : AbilityEffectController
{
    internal WallAreaView? _WallArea;
    internal SceneObject _enemyObject = null!;
    internal SceneObject _allyObject = null!;

    // The size of wall for which the effect's particles are authored.
    internal float _widthScaleFactor = 11;
    internal float _heightScaleFactor = 11;

    public WallOfStoneEffectController()
    {
        lifecycle.onCreateSubcomponents += HandleCreateSubcomponents;
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += () => lifecycle.Observe(arena.events.onCharacterFullyInitialized, LetThroughIfAllied);
    }

    protected override AbilityEffect CreateAbilityEffectModel(CastingInfo info) => new WallOfStoneEffect(info);

    private void HandleCreateSubcomponents() => _ = new TeamVFXAbilityEffectSubController(
        lifecycle, game, arena, character, shown => _enemyObject.ActiveSelf = shown, ShowAsAllied)
    {
        bypassRangeAndTargetingRequirement = true,
    };

    private void HandleInitialize()
    {
        if (ensure(_WallArea, () => "The wall of stone has no wall to raise") is not { } wall)
            return;
        var size = AbilityUtils.MakeLocalScale(ability);
        wall.Setup(
            ability.attributes[AttributeName.fitToEnvironment].ToBool(), size,
            () => arena.events.onNavigationConditionsModified.Invoke(castingInfo.position));
        wall.casterViewId = caster.viewID;
        // Covers the characters already listed; the subscription made in the constructor's observe
        // handler covers later arrivals.
        foreach (var other in arena.characters.allCharacters)
            LetThroughIfAllied(other);

        // A wall 5.5 wide and 11 high gives a stretch of (0.5, 1, 1), as the authored size is 11
        // by 11.
        var stretch = new Vector3(
            size.X.SafeDivideBy(_widthScaleFactor, 0.1f), size.Y.SafeDivideBy(_heightScaleFactor, 0.1f), 1);
        // Inactive emitters are included, or those under a hidden object would keep their authored
        // scale when shown.
        foreach (var particles in effectObject?.GetAllInChildren<ParticleEmitter>(includeInactive: true) ?? [])
            particles.SceneObject.LocalScale = stretch;
    }

    private void ShowAsAllied(bool isAllied)
    {
        _allyObject.ActiveSelf = isAllied;
        _WallArea?.SwapTo(isAllied);
    }

    private void LetThroughIfAllied(Character other)
    {
        // A character that is disabled or has no collider is passed over, as is anyone outside the
        // caster's team.
        if (_WallArea is not null && other.enabled && caster.IsSameTeam(other) && other.transform.Get<Collider>() is { } body)
            _WallArea.Ignore(body);
    }
}
