/*
 * Draws four biomes in turn, then a line-up of figures on the meadow with a different material
 * effect on each, and last the effects that limit sight. Everything is judged from screenshots;
 * nothing is asserted. The passes and globals are set on the shared render system and stay there,
 * so the order counts: each later picture also shows the effects switched on before it.
 */
using Kestrune.Content.Kit;

namespace Kestrune.Playtest;

/// <summary>Shaders are compiled when first drawn, so only a window can find a fault in one.</summary>
public sealed class ShadersScenario : Scenario
{
    public override string Name => "shaders";
    public override string Description => "Draws with every shader and pass, and shows every biome.";
    public override IReadOnlyList<Func<Player, Task>> Launches => [Play];

    private static async Task Play(Player player)
    {
        var camera = new SceneObject("Camera").With(new Camera { FieldOfView = 38 }).At(-12, 24, -32).Place();
        camera.LookAt(new Vector3(-1, -1, -3));
        foreach (var (index, biome) in new[] { Biome.Autumn, Biome.Dunes, Biome.Frost, Biome.Embers }.Index())
        {
            var island = new Island(biome).Build().Place();
            await player.Screenshot($"biome-{index + 1}");
            // The island has to be gone before the next one is built on the same spot, or the two
            // would be drawn through each other.
            island.DestroyNow();
        }

        new Island(Biome.Meadow).Build().Place();
        camera.At(9, 9, -19).LookAt(new Vector3(9, 0, -6));
        LineUp().Place();
        await player.Screenshot("figures");
        await ShowLimitsOnSight(player);
    }

    /// <summary>
    /// Stands the figures side by side and hides one behind the ruined wall. The redraw pass paints
    /// its layer only where something nearer covers it, so that figure shows as an outline colour
    /// through the stone.
    /// </summary>
    private static SceneObject LineUp()
    {
        var seenThroughWalls = World.Current.Layers["Ignore Raycast"];
        RenderSystem.Current.RedrawPasses.Add(new RedrawPass
        {
            Stage = PassStage.AfterScenery,
            Layers = LayerMask.Of(seenThroughWalls),
            Material = new RenderMaterial(Shader.Silhouette) { Color = Theme.Confirm },
            DepthTest = DepthTest.Behind,
        });
        // The second position replaces the one Figure gave: (9.5, 0, -4), just beyond the wall as
        // seen from the camera at z -19.
        var hidden = Figure(8, _ => { }).At(Island.Wall.Center.Flat + Vector3.Forward);
        // The meshes hang on child objects, so the layer has to reach the whole tree.
        hidden.SetLayerOfTree(seenThroughWalls);

        var bubble = new RenderMaterial(Shader.Silhouette, Blend.Alpha) { Color = Theme.Teal.WithAlpha(0.5f) };
        var beam = new Line { Color = Theme.Violet, Width = 0.2f };
        beam.SetPoints(new Vector3(5, 1, -10), new Vector3(9, 2, -10), new Vector3(13, 1, -10));
        return new SceneObject("Line-up").With(beam).Containing(
            hidden,
            Figure(7, look => look.Set("_F_SE_Bush_transition_ON_OFF", 1)).At(6.5f, 0, -10.6f),
            Figure(5, look => look.Set(ShaderProperty.Flash, Color.White.WithAlpha(0.75f))),
            Figure(7.5f, look => look.Set(ShaderProperty.Dissolve, 0.45f)),
            Figure(10, look => look.Set(ShaderProperty.Visibility, 0.45f)),
            Figure(12.5f, _ => { }).Containing(
                new MeshBuilder().Sphere(Color.White, 1.3f, 14).At(0, 1, 0).ToObject("Bubble", bubble)),
            new MeshBuilder().Gem(Theme.Primary, 0.3f).At(9, 2, -10).ToObject("Orb", new RenderMaterial(Shader.Unlit)));

        // Changes go to the figure's own material, so an effect set on one does not spread to the
        // others.
        static SceneObject Figure(float x, Action<RenderMaterial> dress)
        {
            var figure = Squire.Create(Theme.Secondary).At(x, 0, -8).Turned(180).Bind(out SkinnedRenderer skin);
            dress(skin.OwnMaterial);
            return figure;
        }
    }

    /// <summary>
    /// Must come last, because its global and its screen passes are not taken back.
    /// </summary>
    private static async Task ShowLimitsOnSight(Player player)
    {
        const float Radius = 7;
        var system = RenderSystem.Current;
        var rim = Decals.Circle(Theme.Violet, Radius).Bind(out Decal mark);
        mark.Material.With("_Fill", 0).With("_OutsideColor", Theme.Violet.WithAlpha(0.35f));
        // With radius 7 around z -10 the near side stands at z -17, and the camera at -19 looks in
        // from outside. Two-sided drawing lets the inner face of the far side show as well.
        var wall = new MeshBuilder().Tube(Theme.Violet.WithAlpha(0), Radius, 4, sides: 40).Shaded(Theme.Violet).On()
            .ToObject("Wall", new RenderMaterial(Shader.Energy, Blend.Alpha) { IsTwoSided = true });
        rim.Containing(wall).At(9, 0, -10).Place();
        await player.Screenshot("wall-of-force");
        rim.DestroyNow();

        // By its name this holds a centre and a radius: a disc of 5 around (9, 0, -7), which takes
        // in the middle of the line-up and leaves its ends outside.
        system.Globals.Set("_featureVisibilityOriginAndRadiusGlobal", new Vector4(9, 0, -7, 5));
        await player.Screenshot("sight-disc");
        system.ScreenPasses.Add(new ScreenPass(new RenderMaterial(Shader.Desaturate).With("_DesaturationAmount", 1)));
        await player.Screenshot("desaturated");
        // Added to the list after the desaturation, which remains in force, so this picture shows
        // both.
        system.ScreenPasses.Add(new ScreenPass(new RenderMaterial(Shader.Blindness)));
        await player.Screenshot("blinded");
    }
}
