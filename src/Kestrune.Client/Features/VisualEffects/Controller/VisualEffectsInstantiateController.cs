/*
 * Answers each effect event by taking an instance of the prefab from the pool, placing it, and
 * handing it to its ArenaVFXBaseController to play. Requests that cannot or should not be shown
 * end early.
 */
namespace Kestrune.FeatureVisualEffects.Controller;

/// <summary>Plays the effects that the arena has queued, each with an instance from the arena's pool.</summary>
public sealed class VisualEffectsInstantiateController : ArenaBaseController
{
    public VisualEffectsInstantiateController() => lifecycle.onObserve += () =>
    {
        arena.vfxInstanciator = this;
        lifecycle.Observe(arena.events.onVFXEvent, HandleVFXEvent);
    };

    public void HandleVFXEvent(
        SimpleVector3 creationPosition, Character? caster, Character? affected, object? nonCharacterObject,
        VFXInfo? info)
    {
        if (!FeaturesToggled.VFXSpawns.isOn || arena.quitting)
            return;

        // End commands stop here, before an instance is taken, because they have nothing to show.
        if (!ensure(info is { prefabName: not ResourceNames.none }, "requesting explicitly absent vfx")
            || info!.IsEndCommand())
            return;

        var pool = arenaServices.resources.vfxPool;
        var instance = pool.Get(info.prefabName);
        if (!ensure(instance is not null, $"prefab not present in resources cache: {info.prefabName}"))
            return;

        instance!.Position = creationPosition;
        if (!instance.TryGet<ArenaVFXBaseController>(out var effect))
        {
            pool.Return(info.prefabName, instance);
            EngineLog.Error($"no ArenaVFXController component on {info.prefabName}");
            return;
        }

        // Activation comes before Play, so components on the effect can wake before it knows its
        // target; MaterialOnOffValueVFXSender waits a frame for that reason.
        effect.InitFromPool(info.prefabName);
        instance.ActiveSelf = true;
        // An object that is not a SceneObject is passed on as null.
        effect.Play(caster, affected, nonCharacterObject as SceneObject, info);
    }
}
