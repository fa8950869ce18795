using Kestrune.AbilityThrowBomb.Model;
using Kestrune.FeatureBomb.Model;

namespace Kestrune.AbilityThrowBomb.Controller;

/// <summary>Flies the bomb on every peer by the same clock. The thrower's peer sets it off.</summary>
public sealed class ThrowBombEffectController : AbilityEffectController
{
    /// <summary>The plan's step, so that the bomb in flight meets the level where its plan did.</summary>
    private const float Interval = BombPlanner.FlightStep;

    public AudioEventData? explosionAudioEvent;
    public LayerMask collisionMask = LayerMask.Of(Layers.Default);
    internal float _lerp_factor_for_movement = 0.5f;

    private Bomb _bomb = null!;
    private BombPlanner _planner = null!;
    private Vector3 _desiredPosition;
    private bool _exploded;

    public ThrowBombEffectController()
    {
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
    }

    private ThrowBomb _bombAbility => (ThrowBomb)ability;

    protected override AbilityEffect CreateAbilityEffectModel(CastingInfo info) => new ThrowBombEffect(info);

    private void HandleInitialize()
    {
        var plan = castingInfo;
        _planner = new BombPlanner(_bombAbility, collisionMask);
        _bomb = new Bomb(
            plan.effectId,
            new BezierCurve(
                plan.position, plan.trajectoryControlA, plan.trajectoryControlB, plan.trajectoryEndPosition),
            character.viewID, ability.attributes[AttributeName.damage], plan.endTimeSeconds, plan.predictionTimeSeconds,
            _bombAbility.speed, plan.effectEndPosition);
        _desiredPosition = plan.position;

        // It belongs to the thrower, but must not be carried along.
        SceneObject.SetParent(arena.components.Get<AreaEffectsArenaHook>().Get<SceneObject>(), keepWorldPose: true);
    }

    private void HandleObserve()
    {
        lifecycle.Observe(arena.events.onUpdate, () =>
            SceneObject.Position = Vector3.LerpClamped(
                SceneObject.Position, _desiredPosition, _lerp_factor_for_movement));
        lifecycle.ObserveTimer(arena.events.onTimer, HandleTimer, repeatInterval: Interval);
    }

    private void HandleTimer()
    {
        var elapsed = (float)TimeSpan.FromTicks(Clock.UtcNow.Ticks - castingInfo.creationTime).TotalSeconds;
        if (elapsed < _bomb.ExplosionTimeSeconds)
            Advance(elapsed);
        else
            Explode();
    }

    private void Advance(float elapsed)
    {
        _desiredPosition = _bomb.GetPointAt(elapsed);
        if (!character.isLocal || elapsed < Interval || !_planner.FindSurfaceBetween(
                _desiredPosition, _bomb.GetPointAt(elapsed + Interval), castingInfo.position.y, out var obstacle))
            return;
        _bomb.ExplosionTimeSeconds = elapsed;
        SceneObject.Position = _desiredPosition = _bomb.explosionPoint = obstacle;
    }

    // The other peers burst once and wait for the thrower's peer to end the effect. When the thrower is handed to
    // this peer meanwhile, its player having left before their own blast, the bomb goes off from here at the next
    // pass: it would otherwise hang there for good, and bar that hero's next throw.
    private void Explode()
    {
        if (!_exploded)
        {
            _exploded = true;
            SceneObject.Position = _desiredPosition = _bomb.explosionPoint;
            explosionAudioEvent.PlayAt(_desiredPosition);
        }

        if (!character.isLocal)
            return;
        _bombAbility.Explode(_desiredPosition);
        abilityEffect.Disable();
    }
}
