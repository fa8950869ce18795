/*
 * Registers three templates: a bare object with the master controller, and two rings that share
 * Build and differ only in the controller passed to it. Build makes a ground decal and a wall,
 * hangs both under one pivot, and fills the controller's fields with the parts it is to drive.
 */
using Kestrune.FeatureCircleOfDeath.Controller;

namespace Kestrune.Content.GameModes;

/// <summary>A tall violet wall, with all the ground beyond it tinted.</summary>
internal static class CircleOfDeath
{
    private const float WallHeight = 11;
    private const int Sides = 96;

    private static readonly Color Violet = Color.Hex(0x9A3DFF);

    public static void Register(ContentLibrary library)
    {
        library.AddTemplate(
            nameof(ResourceNames.MasterCircleOfDeathController),
            () => new SceneObject().With(new MasterCircleOfDeathController()));
        // The bare new() takes its type from Build's parameter, so this is a plain
        // RemoteCircleOfDeathController, made afresh on each run of the factory.
        library.AddTemplate(nameof(ResourceNames.CircleOfDeathController), () => Build(new()));
        library.AddTemplate(
            "TutorialCircleOfDeathController", () => Build(new TutorialRemoteCircleOfDeathController()));
    }

    private static SceneObject Build(RemoteCircleOfDeathController controller)
    {
        var ground = Decals.Circle(Violet.Lighter(0.55f), radius: 0.5f).Bind(out controller._decalProjector);
        // One unit wide and long, which the decal's radius of 0.5 just fills, and 4 × 11 = 44
        // units tall. A change to WallHeight changes this too.
        controller._decalProjector.Size = new Vector3(1, 4 * WallHeight, 1);
        controller._materialMaster = controller._decalProjector.Material
            .With("_Fill", 0).With("_LineWidth", 0.3f).With("_OutsideColor", Color.Hex(0x7A1FE8, 0.56f));
        controller._firstChangeAudioEvent = Sounds.ToastNegative;

        // Ground and wall share the pivot, so moving it moves both. The walker is its sibling, so
        // the agent's own movement does not carry them along.
        return new SceneObject().With(controller).Containing(
            new SceneObject("Centre").Containing(ground, Wall().Bind(out controller._wall))
                .Bind(out controller._movementPivot),
            new SceneObject("Walker").With(new NavigationAgent { TurnSpeed = 0 }, out controller._movementOnlyAgent));
    }

    // Bright at the foot, and thin enough above it that the near side never hides a hero.
    internal static SceneObject Wall() => new MeshBuilder()
        .Tube(Violet.WithAlpha(0.4f), 1, 2, Sides).Shaded(Violet.Lighter(0.3f).WithAlpha(0.9f)).On(0, -0.6f)
        .Tube(Violet.WithAlpha(0), 1, WallHeight, Sides).Shaded(Violet.WithAlpha(0.4f)).On(0, 1.4f)
        .ToObject("Wall", new RenderMaterial(Shader.Energy, Blend.Alpha) { IsTwoSided = true });
}
