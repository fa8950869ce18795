/*
 * Builds the stage behind the menus: a sky, a place for the hero, a camera on a pivot and an
 * island with a shrine. Build creates the display controller first, lets the tree fill its fields
 * through Bind, and attaches it to the root last. Scenery lays out land and props in the resting
 * camera's axes, and Build then turns and lowers the whole. Two animators bring it to life: one
 * drives a material's colour, the other starts and stops the upgrade's emitters.
 */
namespace Kestrune.Content.Menus;

/// <summary>A shrine on a green island, with the hero on its dais. The camera may circle it.</summary>
internal static class MenuStage
{
    /// <summary>
    /// Scenery is sunk by this much, so the top of the dais lies at the stage's height 0, where the
    /// hero and the upgrade light are.
    /// </summary>
    private const float DaisHeight = 0.36f;

    /// <summary>The camera's rest, and so the direction from which the shrine is laid out to be seen.</summary>
    private const float Yaw = 195;

    /// <summary>
    /// The sun is set relative to Yaw, at 195 + 28 = 223, so it keeps its side of the picture if
    /// the camera's rest changes.
    /// </summary>
    private static readonly Biome Place = Biome.Meadow with
    {
        Atmosphere = new Atmosphere
        {
            SunYaw = Yaw + 28,
            SunPitch = 38,
            Sunlight = new Color(0.52f, 0.41f, 0.2f),
            Skylight = new Color(0.64f, 0.67f, 0.88f),
            Zenith = Color.Hex(0x2F7BF0),
            Horizon = Color.Hex(0xBFE6FF),
            HazeStart = 14,
            HazeEnd = 150,
        },
    };

    /// <summary>
    /// Two lobes behind the main disc. Their centres lie about 19 from its own, less than the
    /// radii's sum of 15 + 9 = 24, so the three join into one island.
    /// </summary>
    private static readonly Area Land =
        (Area.Circle(0, 1, 15) | Area.Circle(-15, 12, 9) | Area.Circle(16, 11, 9)).Ragged(1, 6);

    private static readonly Area Paths =
        Area.Circle(0, 0, 3).Ragged(0.3f, 2) | Area.Along(2, (0, 0), (0.4f, 5), (0, 9), (0, 15));

    public static SceneObject Build()
    {
        // Must exist before the tree is built, because the Bind calls below write straight into
        // its fields.
        var display = new CharacterModelDisplayController
        {
            _defaultMainMenuPosition = new Vector3(0, 1.75f, -8),
            _defaultHeroSelectionPosition = new Vector3(1.6f, 2.1f, -8.2f),
            _playerProfilePosition = new Vector3(1.6f, 2.1f, -8.2f),
            _heroSelectionRotation = new Vector3(0, Yaw, 0),
        };
        var camera = new SceneObject("Camera").Turned(pitch: 5).With(new Camera { FieldOfView = 32, Far = 400 });

        // Hero and pivot are siblings at the same point, so turning the pivot carries the camera
        // round the hero without turning the hero.
        return new SceneObject("Stage").With(new Sky(Place.Atmosphere)).Containing(
            new SceneObject("Hero").Bind(out display._modelParent),
            new SceneObject("Pivot").Containing(camera.Bind(out display._cameraTransform))
                .Bind(out display._cameraPivot),
            UpgradeLight().Bind(out display._upgradeAnimator),
            Scenery().At(0, -DaisHeight, 0).Turned(Yaw))
            .With(display);
    }

    // As the resting camera sees it: +X to the right and +Z into the distance.
    private static SceneObject Scenery()
    {
        var props = new Props(Place, seed: 4);
        var terrain = new Terrain(Place, Land, size: 64) { Paths = Paths };
        var open = terrain.Grass - Area.Circle(0, 0, 3);
        // Trees and bushes keep out of a circle of 11 round the dais, a strip 11 wide behind it,
        // and a band at z 8 to 13 where the arch and walls stand. Below, the two wide boxes split
        // what is left at x = 0: broad trees to the left, pines to the right.
        var woods = open - Area.Circle(0, 0, 11) - Area.Box(0, 15, 11, 30) - Area.Box(0, 10.5f, 18, 5);

        return new SceneObject("Scenery").With(new StaticScenery()).Containing(
        [
            terrain.Build(), Dais(), DaisGems(), Distance(), Motes(), .. Shrine(props),
            .. terrain.Scatter(16, () => props.Tree(), woods & Area.Box(-20, 0, 40, 60), gap: 3),
            .. terrain.Scatter(20, () => props.Pine(), woods & Area.Box(20, 0, 40, 60), gap: 2.5f),
            .. terrain.Scatter(22, () => props.Bush(), woods, gap: 2),
            .. terrain.Scatter(170, () => props.Tuft(0.3f), open & Area.Circle(0, 2, 11)),
            .. terrain.Scatter(60, props.Flowers, open & Area.Circle(0, 2, 10), gap: 0.8f),
        ]);
    }

    /// <summary>
    /// Every piece has a positive z, beyond the dais as the resting camera sees it, so none comes
    /// between that camera and the hero.
    /// </summary>
    private static SceneObject[] Shrine(Props props) =>
    [
        props.Arch(span: 4.6f, height: 2.2f).At(0, 0, 12),
        props.Wall(4, 1.7f).At(-5.4f, 0, 11.4f).Turned(-14),
        props.Wall(4, 1.5f).At(5.4f, 0, 11.4f).Turned(14),
        props.Torch().At(-2.3f, 0, 3.4f).Scaled(0.85f),
        props.Torch().At(2.3f, 0, 3.4f).Scaled(0.85f),
        props.Banner(Theme.Secondary).At(-4.7f, 0, 10.2f).Turned(180),
        props.Banner(Theme.Danger).At(4.7f, 0, 10.2f),
        props.Pillar().At(-7, 0, 6),
        props.Pillar(1.4f, broken: true).At(6.4f, 0, 5),
        props.Bush(0.7f).At(-4.6f, 0, 4.6f),
        props.Bush(0.6f).At(4.9f, 0, 5.6f),
        props.Rock(0.6f).At(-5.2f, 0, 2.6f),
        props.Barrel().At(5.2f, 0, 2.8f),
        props.Crate(0.8f).At(6.1f, 0, 2.2f).Turned(25),
        props.Mushrooms().At(-3.5f, 0, 0.6f),
    ];

    /// <summary>
    /// The cylinders share one foot and each is narrower and taller than the last: 0.14, 0.33,
    /// 0.345, 0.36. The small steps keep their tops from lying in one plane and flickering. The
    /// flattened cones form an eight-rayed star on top.
    /// </summary>
    private static SceneObject Dais() => new MeshBuilder()
        .Cylinder(Place.Stone.Dark, 2.1f, 0.14f, 12, topRadius: 2.02f).On().Mottled()
        .Cylinder(Place.Stone.Middle, 1.7f, DaisHeight - 0.03f, 12, topRadius: 1.6f).On().Mottled()
        .Cylinder(Theme.Primary, 1.46f, DaisHeight - 0.015f, 24).On()
        .Cylinder(Theme.Rim, 1.34f, DaisHeight, 24).On()
        .Cone(Theme.Primary, 0.2f, 1.1f, 4).Scaled(1, 1, 0.02f).Turned(pitch: 90).At(0, DaisHeight, 0.68f).Around(8)
        .ToObject("Dais", new RenderMaterial(Shader.Scenery));

    /// <summary>The ring of gems round the dais, breathing slowly so that the stage never looks frozen.</summary>
    public static SceneObject DaisGems()
    {
        // The gems need a material of their own: the clip changes its colour as a whole, and
        // anything sharing it would breathe too.
        var material = new RenderMaterial(Shader.Scenery);
        var glow = new MaterialMultiPropertySetter { material = material, colorPropertyName1 = "_Color" };
        // At height 0.24 the upper step has narrowed from 1.7 to about 1.63, so gems centred at
        // 1.64 sit half sunk in its side.
        return new MeshBuilder().Gem(Theme.Teal.Lighter(0.3f), 0.09f).Glowing().At(0, 0.24f, 1.64f).Around(12)
            .ToObject("Gems", material).With(glow).With(new Animator(GemsBreathing));
    }

    private static readonly AnimatedProperty<Color> GemsGlow = AnimatedProperty.Of(
        (MaterialMultiPropertySetter setter) => setter.colorPropertyValue1,
        (setter, value) => setter.colorPropertyValue1 = value);

    /// <summary>
    /// Must stay below GemsGlow, since static fields are initialised in textual order. The clip
    /// ends on the colour it starts with, so the loop has no jump.
    /// </summary>
    private static readonly AnimationClip GemsBreathing = new AnimationClip("Breathing", 2.8f).Looping()
        .Animate(GemsGlow, Color.White, new Color(0.45f, 0.45f, 0.45f), Color.White);

    /// <summary>Mountains and clouds all around, far enough for the haze to soften them.</summary>
    public static SceneObject Distance()
    {
        // The fixed seed gives the same skyline each time. Both loops draw from this one
        // generator, so one more or one fewer call to About changes everything after it.
        var random = new Random(5);
        var mesh = new MeshBuilder();
        // Steps vary from 5.85 to 12.15 degrees. At a distance of 92 an average step is some 14
        // units, while an average cone is 23 wide, so neighbours mostly overlap into a ridge.
        for (var bearing = 0f; bearing < 360; bearing += About(9))
        {
            var (height, foot) = (About(10), Vector3.FromYaw(bearing) * About(92, 0.12f));
            mesh.Cone(Color.Hex(0x8C86E0), height * 1.15f, height, 6).Shaded(Color.Hex(0x3F8FB8))
                .Jittered(0.8f, (int)bearing).On(foot with { Y = -1 }).Turned(bearing * 7);
        }

        for (var bearing = 4f; bearing < 360; bearing += About(15))
        {
            // Clouds float at 75, nearer than the closest mountain at about 81, so they pass in
            // front of the ridge. The three puffs are set side by side across the line of sight,
            // the middle one largest.
            var middle = Vector3.FromYaw(bearing) * 75 + Vector3.Up * About(13, 0.25f);
            for (var puff = -1; puff <= 1; puff++)
            {
                mesh.Gem(Color.White, About(puff == 0 ? 2.3f : 1.6f, 0.15f), fine: true).Glowing()
                    .Scaled(1.3f, 0.6f, 1.3f)
                    .At(middle + Vector3.FromYaw(bearing + 90) * puff * 2.6f);
            }
        }

        return mesh.ToObject("Distance", new RenderMaterial(Shader.Scenery));

        // NextSingle lies in 0 to 1, so the factor runs from 1 - spread to 1 + spread: About(10)
        // gives 6.5 to 13.5.
        float About(float value, float spread = 0.35f) => value * (1 + spread * (random.NextSingle() * 2 - 1));
    }

    /// <summary>
    /// Seven a second, living four seconds on average, keep about 28 in the air. Alpha is zero at
    /// both ends of a life, so none pops in or out.
    /// </summary>
    private static SceneObject Motes() => new SceneObject("Motes").With(new ParticleEmitter(ParticleShape.Glow)
    {
        From = EmitterShape.Fountain,
        Radius = 3.5f,
        Rate = 7,
        Lifetime = (3, 5),
        Speed = (0.3f, 0.7f),
        Size = (0.08f, 0.18f),
        Color = Theme.Primary.Lighter(0.5f),
        OtherColor = Color.White,
        ColorOverLife = new Gradient((0, Color.White.WithAlpha(0)), (0.3f, Color.White), (1, Color.White.WithAlpha(0))),
    });

    /// <summary>Sparks rise from the dais while an upgrade waits, and stars burst from it when one is bought.</summary>
    private static SceneObject UpgradeLight()
    {
        var sparks = Fountain(Theme.Confirm, speed: 1.4f);
        var stars = Fountain(Theme.Primary, speed: 5);
        (sparks.Rate, stars.Burst, stars.Loops, stars.Gravity) = (14, 50, false, 5);

        // Each clip does its work at time 0, on entering its state. Burst leaves the sparks alone;
        // they stop when it falls back to Dark, and start again from there if UpgradeReady still
        // holds.
        var graph = new AnimationGraph()
            .State(new AnimationClip("Dark", 0.1f).Call(0, sparks.Stop))
            .State(new AnimationClip("Ready", 0.1f).Call(0, sparks.Play))
            .State(new AnimationClip("Burst", 1).Call(0, stars.Play), then: "Dark")
            .Go("Dark", "Ready", When.True(CharacterModelDisplayController.UpgradeReady))
            .Go("Ready", "Dark", When.False(CharacterModelDisplayController.UpgradeReady))
            .Go("Burst", "Dark", When.Trigger(CharacterModelDisplayController.Stop))
            .GoFromAny("Burst", When.Trigger(CharacterModelDisplayController.Upgrade));
        return new SceneObject("Upgrade light").With(sparks, stars, new Animator(graph));

        // Nothing plays on enable, so the graph alone decides when light appears.
        static ParticleEmitter Fountain(Color color, float speed) => new(ParticleShape.Star)
        {
            PlaysOnEnable = false,
            From = EmitterShape.Fountain,
            Radius = 1.1f,
            ConeAngle = 12,
            Speed = (speed * 0.6f, speed * 1.2f),
            Lifetime = (1, 1.6f),
            Size = (0.12f, 0.3f),
            Spin = (-180, 180),
            Color = color,
            OtherColor = Color.White,
        };
    }
}
