using Kestrune.Content.Abilities;
using Kestrune.FeaturePortals.Controller;
using Kestrune.FeaturePortals.View;

namespace Kestrune.Content.Arenas;

/// <summary>The portals of one arena: gates to walk into, and pads to come out on.</summary>
internal sealed class PortalNetwork(Props props)
{
    /// <summary>
    /// Bots head for a spot half a metre in front of a gate and stop up to 0.8 m short of it. Reaching 1.3 m out, the
    /// threshold takes any bot that stops there, and it still lies within the glowing floor.
    /// </summary>
    public const float ThresholdDepth = 2.6f;

    private static readonly Color Light = Color.Hex(0x35D6FF);
    private static readonly Color Depths = Color.Hex(0x3A46E8);

    private readonly PortalFeatureView _view = new()
    {
        onEnterPortal = new(new PredeterminedVFXInfo(ResourceNames.PortalEnterEffect, destroyAfterSeconds: 1)),
        onExitPortal = new(new PredeterminedVFXInfo(ResourceNames.PortalExitEffect, destroyAfterSeconds: 1)),
    };

    public static void RegisterEffects(ContentLibrary library)
    {
        Add(ResourceNames.PortalEnterEffect, () => [Fx.Flash(Light, 3, 0.3f), Fx.Sparks(Light, 14, 1.2f)]);
        Add(ResourceNames.PortalExitEffect, () => [Fx.Ring(Light, 3, 0.45f), Fx.Puffs(Light.Lighter(0.5f), 12, 1.4f)]);

        void Add(ResourceNames name, Func<ParticleEmitter[]> emitters) => library.AddTemplate(
            name.ToString(),
            () => new SceneObject(name.ToString())
                .Containing(emitters().Select(emitter => new SceneObject("Emitter").At(0, 0.6f, 0).With(emitter)))
                .AsEffect(keepsUpright: true).Inactive());
    }

    /// <summary>To be entered along Z.</summary>
    public SceneObject Gate()
    {
        var lights = new SceneObject("Lights").Containing(
            new SceneObject("Vortex").At(0, 1.8f, 0).Turned(pitch: -90).Containing(Vortex().Spinning(2.5f)),
            Decals.Circle(Depths.Lighter(0.2f), 2.4f),
            new SceneObject("Motes").With(Fx.Rising(Light, 10, 1.4f, speed: 3)));
        var view = new TransmitterView { enterPortalSfx = AbilityAudio.Warp, visuals = [lights] };
        _view.transmitters.Add(view);
        return new SceneObject("Portal").With(view).Containing(
            lights,
            props.Arch(3, 2).With(new Mechanism(), out view.mechanism),
            props.Crystals(Light).At(-2.8f, 0, -0.3f),
            props.Crystals(Light).At(2.8f, 0, -0.3f),
            Triggers.Box("Threshold", new(2.2f, 3, ThresholdDepth), Vector3.Up * 1.5f)
                .With(new ColliderTriggerRetranslator(), out view.trigger));
    }

    public SceneObject Pad()
    {
        var view = new ReceiverView { onEnterAudio = AbilityAudio.Reappear };
        _view.receivers.Add(view);
        return props.Paving(1.2f).With(view).Containing(
            Decals.Ring(Light, 1.4f, 1.6f),
            Decals.Ring(Depths.Lighter(0.2f), 1.6f, 2),
            new SceneObject("Motes").With(Fx.Rising(Light, 3, 1.2f)));
    }

    /// <summary>What makes them work; nothing for an arena without portals.</summary>
    public SceneObject[] Driver() =>
        _view.transmitters.Count == 0 ? [] : [new SceneObject("Portals").With(_view, new PortalsFeatureEnabler())];

    private static SceneObject Vortex() => new MeshBuilder()
        .Cylinder(Depths, 1.7f, 0.08f, 16)
        .Cylinder(Color.White, 0.32f, 0.2f)
        .Extrusion(Light, 0.14f, (0, 0), (0.55f, 0.6f), (1.15f, 0.65f), (1.65f, 0.2f), (1.1f, 0.3f), (0.6f, 0.15f))
        .Turned(pitch: 90).Around(5)
        .ToObject("Swirl", new RenderMaterial(Shader.Unlit));
}
