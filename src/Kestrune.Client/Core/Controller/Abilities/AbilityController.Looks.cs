/*
 * Plays the sounds and visual effects of an ability for its caster, projectile and hits.
 * ObserveForLooks subscribes to events of the ability and the arena, while the start and end of a
 * cast arrive as RPCs through HandleReceiveRPC. Effects pass through Show, which places them at
 * the caster's position. HandleInitialize must have set the ability and filled _vfxSubcontroller
 * before ObserveForLooks runs.
 */
using Kestrune.FeaturePuppetTargeting.View;

namespace Kestrune.Core.Controller;

// What is seen and heard of a cast, its projectile and its hits.
public abstract partial class AbilityController
{
    /// <summary>Shown while the ability is active.</summary>
    public SceneObject? effectObject;

    // The previews of abilities that are aimed at a point.
    public PuppetHARView? harView;
    public HARTrajectoryView? harTrajectory;

    public AudioEventData? castAudioEvent;
    public AudioEventData? launchAudioEvent;
    public AudioEventData? hitAudioEvent;
    internal PredeterminedAbilityVFX[] _predeterminedAbilityVFX = [];

    protected readonly AbilityVFXInfos _vfxSubcontroller = new();

    private FocusedCharacter _focusedCharacter = null!;
    private string _rpcShowVisual = "";
    private string _rpcHideVisual = "";

    /// <summary>The volume of its sounds: lower while somebody else is being watched.</summary>
    protected float castingVolumeReduction => _focusedCharacter.VolumeOf(caster);

    protected virtual bool allowHitSFXWhenDead => true;

    private void ObserveForLooks()
    {
        lifecycle.Observe(ability.events.onHitTarget, HandleHitTarget);
        lifecycle.Observe(ability.events.onMissTarget, target => Show(_vfxSubcontroller.onMiss, target, SceneObject));
        // The three projectile lists are read once, while subscribing, so a list replaced later
        // would go unnoticed; the lists for hits, misses and casts are read at each event.
        ObserveProjectile(arena.events.onProjectileCreated, _vfxSubcontroller.onProjectileCreation);
        ObserveProjectile(arena.events.onProjectileHit, _vfxSubcontroller.onProjectileHit);
        ObserveProjectile(arena.events.onProjectileMiss, _vfxSubcontroller.onProjectileMiss);
    }

    private void ObserveProjectile(EventRef<ProjectileInfo> moment, VFXInfo[]? effects) =>
        lifecycle.Observe(moment, (ref ProjectileInfo projectile) =>
        {
            // The arena reports projectiles of other casters and abilities too, and a primary
            // attack is left out even if its ability id matches.
            if (projectile.caster == caster && !projectile.isPrimaryAttack && projectile.abilityId == ability.id)
                Show(effects, projectile.target, projectile.projectileObject);
        });

    /// <summary>
    /// Only sends the key: the object is switched when HandleReceiveRPC gets it. Without an
    /// effectObject there is nothing to switch, so no message is sent.
    /// </summary>
    private void SendVisual(string key)
    {
        if (effectObject is not null)
            ability.Send(key);
    }

    private void ShowVisual(bool shown) => effectObject?.ActiveSelf = shown;

    private void HandleCastStart()
    {
        // Only a focused caster passes, and VolumeOf gives 1 for that one, so this sound is not
        // reduced; the launch sound has no such condition.
        if (_focusedCharacter.IsThisCharacter(caster))
            castAudioEvent.PlayOn(caster, castingVolumeReduction);
        Show(_vfxSubcontroller.onCastStart, null, effectObject);
    }

    private void HandleCastEnd()
    {
        launchAudioEvent.PlayOn(caster, castingVolumeReduction);
        Show(_vfxSubcontroller.onCastEnd, null, effectObject);
    }

    private void HandleHitTarget(Character target)
    {
        if (target.health.isAlive || allowHitSFXWhenDead)
            hitAudioEvent.PlayOn(target, castingVolumeReduction);
        Show(_vfxSubcontroller.onHit, target, effectObject);
    }

    private void Show(VFXInfo[]? effects, Character? target, SceneObject? attachment) =>
        arena.InvokeVFXEvent(caster.position, caster, target, attachment, effects);
}
