/*
 * Registers the templates of the mine ability: two objects that carry the feature's controllers,
 * and the mine itself, which Mine assembles. The static meshes are shared between mines, while the
 * scene objects, colliders and controllers are made anew on each call of Mine. Mine fills the
 * controller first, then hangs the trigger parts and the body it holds into the scene tree, and
 * sets mineRoot last, once everything under it exists.
 */
using Kestrune.FeatureLandMine.Controller;
using static Kestrune.Content.Abilities.Magic;

namespace Kestrune.Content.Abilities;

/// <summary>
/// A mine sinks once it is armed. Its team then sees a flag and its reach; enemies see only its spikes.
/// </summary>
internal static class LandMineContent
{
    private static readonly Mesh Casing = new MeshBuilder()
        .Lathe(Color.Hex(0x565B78), 8, (0.6f, 0), (0.6f, 0.2f), (0.35f, 0.42f), (0, 0.45f))
        .Cylinder(Theme.Primary, 0.63f, 0.08f).At(0, 0.16f, 0);

    private static readonly Mesh Spikes = new MeshBuilder()
        .Cone(Color.Hex(0x8A6238), 0.6f, 0.16f).On().Mottled()
        .Cone(Stone.Lighter(0.4f), 0.08f, 0.3f, 4).On(0.32f, 0.05f).Around(5);

    private static readonly Mesh Flag = new MeshBuilder()
        .Cylinder(Color.White, 0.035f, 1.2f, 4).On()
        .Extrusion(Ally, 0.05f, (0, 0.75f), (0, 1.2f), (0.65f, 0.98f)).Glowing(0.5f);

    private static readonly Mesh Lamp = new MeshBuilder().Gem(Color.White, 0.17f);

    public static void Register(ContentLibrary library)
    {
        library.AddTemplate(
            nameof(ResourceNames.LandMinesBootstrap), () => Look("Mines", new LandMinesBootstrapController()));
        // The key is read from the bootstrap controller, so the registered name follows whatever
        // FeatureTemplate says.
        library.AddTemplate(
            LandMinesBootstrapController.FeatureTemplate, () => Look("Mines", new LandMinesController()));
        library.AddTemplate(nameof(ResourceNames.LandMine), Mine);
    }

    private static SceneObject Mine()
    {
        // PoppingUp wraps the casing in a parent called Pop that scales it from 0.1 to 1 in 0.25
        // seconds, so mineBody is that wrapper and not the casing. The flag, the lamp and the
        // blast are handed over as templates and are therefore not in the tree that is returned.
        var controller = new LandMineController
        {
            mineTrigger = new ColliderTriggerRetranslator(),
            mineTriggerRadius = new SphereRadiusLockedToPivot { pivot = new SceneObject("Pivot").At(0, -1, 0) },
            mineBody = Solid("Casing", Casing).PoppingUp(),
            allyMineGO = new Template(
                "Ally mine", () => Solid("Flag", Flag).Containing(Decals.Ring(Ally, 1.35f, 1.5f))),
            enemyMineGO = new Template("Enemy mine", () => new SceneObject("Enemy mine").Containing(
                Light("Lamp", Lamp).At(0, 0.25f, 0).With(
                    new BlinkingOnUpdate { _From = Enemy, _To = Enemy.Lighter(0.7f), _SpeedFactor = MathF.Tau }))),
            explosionVfxTemplate = new Template("Mine blast", () =>
                AbilityBursts.Explosion(3.5f).With(Debris(Color.Hex(0x8A6238), 22))),
            audioController = new LandMineAudioController
            {
                placeAudioEvent = AbilityAudio.Dig,
                chargingAudioEvent = AbilityAudio.Arm,
                explosionAudioEvent = AbilityAudio.Explosion,
            },
        };

        // The body lets areas of fire, which have none, find the mine.
        var trigger = Look("Trigger", new RigidBody { IsKinematic = true }, new SphereCollider { IsTrigger = true },
            controller.mineTrigger, controller.mineTriggerRadius).Containing(controller.mineTriggerRadius.pivot);
        // Casing and trigger are children of the spikes, so whatever moves mineRoot carries them
        // along. The trigger holds the same component instances as the controller; new ones here
        // would leave the controller with parts outside the scene.
        controller.mineRoot = Solid("Spikes", Spikes)
            .Containing(controller.mineBody, trigger);
        return Look("Mine", controller, controller.audioController).Containing(controller.mineRoot);
    }
}
