/*
 * Builds the 3D set behind the podiums: sky, camera, scenery and three confetti emitters. Build
 * assembles the stage and gives the emitters to a PodiumCelebration on its root, while Grounds
 * lays out the terrain and props. Plinth stands apart from that path: the podium screens call it
 * for each plinth they show, with its type and height. The scenery and the plinths take their
 * materials from the same biome, Place.
 */
using Kestrune.Content.Menus;
using Kestrune.FeatureEndMatch;

namespace Kestrune.Content.PostMatch;

/// <summary>
/// A festival ground, with confetti ready to fall. The plinths are put on it by whichever podium is shown, and that
/// podium lets the confetti fall when it cheers the player.
/// </summary>
internal static class PodiumStage
{
    /// <summary>
    /// A copy of the meadow with its atmosphere replaced; ground, stone and plants remain those of
    /// Biome.Meadow.
    /// </summary>
    private static readonly Biome Place = Biome.Meadow with
    {
        Atmosphere = new Atmosphere
        {
            SunYaw = 32,
            SunPitch = 36,
            Sunlight = new Color(0.56f, 0.42f, 0.2f),
            Skylight = new Color(0.66f, 0.65f, 0.86f),
            Zenith = Color.Hex(0x4A58E8),
            Horizon = Color.Hex(0xFFD2B0),
            HazeStart = 24,
            HazeEnd = 170,
        },
    };

    public static SceneObject Build()
    {
        SceneObject[] confetti =
        [
            Confetti(-5, Theme.Primary, Theme.Danger),
            Confetti(0, Theme.Teal, Color.White),
            Confetti(5, Theme.Violet, Theme.Primary),
        ];
        // The celebration holds the emitters themselves, taken from the same objects that are
        // placed on the stage below, so playing one plays what the camera sees.
        var celebration = new PodiumCelebration
        {
            confetti = Array.ConvertAll(confetti, each => each.Require<ParticleEmitter>()),
        };
        return new SceneObject("Stage").With(new Sky(Place.Atmosphere), celebration).Containing(
        [
            new SceneObject("Camera").At(0, 3.5f, -18).Turned(pitch: 6)
                .With(new Camera { FieldOfView = 26, Far = 400 }, new AudioListener()),
            Grounds(),
            .. confetti,
        ]);
    }

    /// <summary>
    /// The parts are sized so that the cap ends exactly at the given height. For a gold plinth of
    /// 1.3 the coloured block is 1.2 tall and the cap, 0.18 thick, is lifted to 1.12, so it
    /// overlaps the block and finishes at 1.3. "Top" marks that same height, so a change to the cap
    /// must keep the two level.
    /// </summary>
    public static SceneObject Plinth(PodiumType type, float height)
    {
        var color = Honours.ColorOf(type);
        return new MeshBuilder()
            .Box(Place.Stone.Middle, 2.5f, 0.16f, 2.1f, bevel: 0.05f).On()
            .Box(color, 2.2f, height - 0.1f, 1.8f, bevel: 0.06f).Shaded(color.Darker(0.2f)).On()
            .Box(color.Lighter(0.35f), 2.4f, 0.18f, 2, bevel: 0.06f).On(0, height - 0.18f)
            .ToObject("Plinth", new RenderMaterial(Shader.Scenery))
            .Containing(new SceneObject("Top").At(0, height, 0).Turned(180).Scaled(1.1f));
    }

    private static SceneObject Grounds()
    {
        var props = new Props(Place, seed: 9);
        var square = Area.Box(0, 0, 16, 6, corners: 3).Ragged(0.4f, 2);
        var terrain = new Terrain(Place, Area.Box(0, 2, 52, 32, corners: 12).Ragged(1, 6), size: 64) { Paths = square };
        // Grass without the paved square. The woods and the scattered plants are cut from this
        // area, which keeps them off the square where the plinths stand.
        var open = terrain.Grass - square;
        var woods = open & (Area.Box(-17, 11, 18, 14) | Area.Box(17, 11, 18, 14));
        return new SceneObject("Grounds").With(new StaticScenery()).Containing(
        [
            terrain.Build(), MenuStage.Distance(),
            .. from side in (int[])[-1, 1]
               from prop in (SceneObject[])
               [
                   props.Wall(6, 1.6f).At(side * 5.6f, 0, 9),
                   props.Banner(Theme.Violet).At(side * 6.8f, 0, 7.4f),
                   props.Banner(Theme.Primary).At(side * 8, 0, 5),
                   props.Torch().At(side * 7.2f, 0, 1),
                   props.Bush().At(side * 9, 0, 2.4f),
               ]
               select prop,
            props.Arch(span: 4, height: 2.6f).At(0, 0, 9.4f),
            .. terrain.Scatter(18, () => props.Tree(), woods, gap: 3),
            .. terrain.Scatter(14, () => props.Pine(), woods, gap: 2.5f),
            .. terrain.Scatter(150, () => props.Tuft(0.3f), open & Area.Box(0, 1, 26, 16)),
            .. terrain.Scatter(50, props.Flowers, open & Area.Box(0, 1, 24, 14), gap: 0.8f),
        ]);
    }

    /// <summary>
    /// The emitters differ in position and colours alone. PlaysOnEnable is off, so loading the
    /// stage releases nothing until an emitter is told to play.
    /// </summary>
    private static SceneObject Confetti(float x, Color one, Color other) =>
        new SceneObject("Confetti").At(x, 7, 1).With(new ParticleEmitter(ParticleShape.Square)
        {
            PlaysOnEnable = false,
            Burst = 14,
            Rate = 6,
            Radius = 2.5f,
            Lifetime = (3, 4.5f),
            Speed = (1, 3),
            Size = (0.08f, 0.16f),
            Spin = (-300, 300),
            Gravity = 2.4f,
            Drag = 1.2f,
            Color = one,
            OtherColor = other,
        });
}
