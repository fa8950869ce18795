/*
 * Previews a bomb throw for the local human player and requests the effect on activation. While
 * the ability is being cast, each late update plans the throw anew, eases a marker towards the
 * landing point and draws the arc; otherwise the preview is hidden. Activation copies the last
 * shown plan, or a fresh one, into the casting info. The model must be created before
 * initialization, because the planner is built from it.
 */
using Kestrune.AbilityThrowBomb.Model;

namespace Kestrune.AbilityThrowBomb.Controller;

public sealed class ThrowBombController : AbilityController
{
    public LayerMask collisionMask = LayerMask.Of(Layers.Default);

    /// <summary>The share of the way to the landing point that the marker moves in a frame.</summary>
    public float smoothingFactor = 0.1f;

    private ThrowBomb _bombAbility = null!;
    private BombPlanner _planner = null!;
    /// <summary>
    /// Null means that no preview is showing, which also makes the next marker start at its target
    /// instead of gliding from an old place.
    /// </summary>
    private BombHARArgs? _currentArgs;
    private Vector3 _markerPosition;

    public ThrowBombController()
    {
        lifecycle.onInitialize += () => _planner = new BombPlanner(_bombAbility, collisionMask);
        lifecycle.onObserve += HandleObserve;
        lifecycle.onEnable += HidePreview;
    }

    protected override Ability CreateModel() => _bombAbility = new ThrowBomb(game, arena, caster, abilityIndex);

    private void HandleObserve()
    {
        lifecycle.Observe(ability.events.onAbilityActivated, HandleActivated);
        if (!caster.isLocalHumanPlayer)
            return;
        lifecycle.Observe(caster.events.onLateUpdate, HandleLateUpdate);
        lifecycle.Observe(caster.health.events.onDeath, HidePreview);
    }

    private void HandleLateUpdate()
    {
        if (ability.stateQuery.IsCasting())
            ShowPreview(_planner.CalculateBombHARArgs());
        else
            HidePreview();
    }

    private void ShowPreview(BombHARArgs plan)
    {
        // With a factor of 0.1, a gap of 10 units shrinks to 9 in the next frame and to 8.1 in the
        // one after.
        _markerPosition = _currentArgs is null
            ? plan.explosionPoint
            : Vector3.LerpClamped(_markerPosition, plan.explosionPoint, smoothingFactor);
        _currentArgs = plan;
        harView?.SetWorldPosition(_markerPosition);
        harView?.SetScale(new Vector3(_bombAbility.damageRadius));
        harView?.SetActive(true);
        // The middle argument is the share of the curve flown before the blast: 1.2 of 1.5 seconds
        // gives 0.8.
        harTrajectory?.UpdateTrajectory(
            new BezierCurve(plan.startPoint, plan.controlA, plan.controlB, plan.explosionPoint),
            plan.explosionTimeSeconds.SafeDivideBy(plan.totalTimeSeconds, 1), plan.explosionPoint);
        harTrajectory?.EnableTrajectory();
    }

    private void HidePreview()
    {
        _currentArgs = null;
        harView?.SetActive(false);
        harTrajectory?.DisableTrajectory();
    }

    // A player throws what was last shown; a bot plans only now.
    private void HandleActivated()
    {
        var info = ability.CreateDefaultAbilityEffectInfo();
        (_currentArgs ?? _planner.CalculateBombHARArgs()).Fill(ref info);
        ability.RequestActivateAbilityEffect(caster, info);
    }
}
