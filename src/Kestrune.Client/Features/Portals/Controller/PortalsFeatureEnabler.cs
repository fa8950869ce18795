/*
 * Finds the portal view in the loaded scenes, turns its receivers and transmitters into model
 * objects, gives their positions to the area tracker and adds a Portals component, which does the
 * teleporting from then on. Without a view it warns, and no component is added.
 */
using Kestrune.FeaturePortals.Model;
using Kestrune.FeaturePortals.View;

namespace Kestrune.FeaturePortals.Controller;

/// <summary>Turns the portals of an arena's scene into the arena's <see cref="Portals"/>.</summary>
public sealed class PortalsFeatureEnabler : ArenaBaseController
{
    private PlayableArea _playableArea = null!;

    public PortalsFeatureEnabler()
    {
        lifecycle.AddDependency<PlayableArea>(area => _playableArea = area);
        lifecycle.onInitialize += HandleInitialize;
    }

    /// <summary>
    /// Also writes the index, counted from 0, into the view's id, so view and model carry the same
    /// number.
    /// </summary>
    private static Transmitter ToModel(TransmitterView view, int index) => new(
        view.id = index, view.SceneObject.Position, view.SceneObject.Forward, view.trigger, view.SetVisualsActive,
        view.enterPortalSfx);

    private Receiver ToModel(ReceiverView view, int index)
    {
        var place = view.SceneObject.Position;
        // Records whether the receiver lies in the playable area at this moment; Portals asks the
        // area again whenever it needs a receiver.
        var isInside =
            _playableArea.IsPointValid(new(place, arena.definition.circleOfDeathPortalReceiverDeactivateRadius));
        return new Receiver(view.id = index, isInside, place, view.onEnterAudio);
    }

    private void HandleInitialize()
    {
        if (World.Current.Scenes.Find<PortalFeatureView>() is not { } view)
        {
            warning("Unable to find PortalFeatureView.");
            return;
        }

        // Spreading into arrays runs ToModel once per view; the positions and the component below
        // then use the same objects.
        Receiver[] receivers = [.. view.receivers.Select(ToModel)];
        Transmitter[] transmitters = [.. view.transmitters.Select(ToModel)];
        arena.animAreaTracker.SetPortals(
            transmitters.Select(entry => entry.position), receivers.Select(exit => exit.position));
        arena.components.AddEnabled(
            new Portals(game, arena, transmitters, receivers, Pooled(view.onEnterPortal), Pooled(view.onExitPortal)));
    }

    private VFXInfo[]? Pooled(GenericPredeterminedVFX? asset)
    {
        var effects = asset?.ConvertToInfos();
        // The pattern fails for a missing asset and for an empty set alike, so both are logged.
        if (effects is not { Length: > 0 })
            EngineLog.Error($"Missing vfx set on arena {arena.codeName}, object {SceneObject.Name}");
        AbilityVFXInfos.CacheVfx(arenaServices.resources, effects);
        return effects;
    }
}
