using Kestrune.Content.Abilities;
using Kestrune.FeatureDamageZone;
using Kestrune.FeatureOffMapRespawnTrigger;
using Kestrune.FeatureSplashFeedback.Controller;
using Kestrune.FeatureTerrainModifier;

namespace Kestrune.Content.Arenas;

/// <summary>Ground that does something to those on it. What it does is in the static data, under these names.</summary>
public static class Grounds
{
    public const string Lava = nameof(Lava);
    public const string Gas = nameof(Gas);
    public const string Mire = nameof(Mire);
    public const string Spring = nameof(Spring);

    public const float ShaftRadius = 1.5f;

    /// <summary>Above the top of a jump.</summary>
    private const float PatchHeight = 2.6f;

    /// <summary>Wading starts with the feet under water, not at the first touch of a hero's round base.</summary>
    private const float WadingLevel = Terrain.WaterLevel - 0.1f;

    private const float OffMapLevel = -7;

    /// <summary>The radius of every hero's body in the static data.</summary>
    private const float HeroRadius = 0.5f;

    private static readonly Color Venom = Color.Hex(0x9BEB3C);
    private static readonly Color Balm = Color.Hex(0x3CCFB4);
    private static readonly Color Blight = Color.Hex(0x8E35C9);
    private static readonly Vector3 Knee = Vector3.Up * 0.4f;

    /// <summary>All that lies below the waterline of a terrain of that size.</summary>
    public static SceneObject Shallows(Biome biome, float size)
    {
        var isLava = biome.Liquid == Shader.Lava;
        var liquid = Triggers.Box("Liquid", new(size, 1, size), Vector3.Up * (WadingLevel - 0.5f));
        var shallows = isLava
            ? Modifier(Lava, Navigation.LavaArea, liquid)
            : liquid.With(new ColliderTriggerRetranslator(), new NavigationModifier { Area = Navigation.WaterArea });
        liquid.With(
            new SpeedZoneController
            {
                speedMultiplierKey = isLava ? SpeedZoneController.Lava : SpeedZoneController.Water,
            },
            new SplashAreaController
            {
                _colliderTriggerRetranslator = liquid.Require<ColliderTriggerRetranslator>(),
                _splashType = isLava ? SplashType.Lava : SplashType.Water,
                _surfaceVerticalOffset = Terrain.WaterLevel + 0.15f,
            });
        return shallows;
    }

    /// <summary>To lay over bushes that are slow to push through.</summary>
    public static SceneObject Hedge(float width, float depth) => Triggers.Box("Hedge", new(width, 1, depth), Knee)
        .With(new SpeedZoneController { speedMultiplierKey = SpeedZoneController.VillageBush });

    /// <summary>Strong enough to reach a tower's top, and not so strong that the landing hurts.</summary>
    public static SceneObject Springboard(Props props) => Triggers.Box("Springboard", new(1.6f, 1, 1.6f), Knee)
        .With(new JumpPad { jumpBoostPercentage = 0.43f })
        .Containing(props.Drum(), new SceneObject("Motes").With(Fx.Rising(Theme.Primary, 5, 0.8f, speed: 4)));

    public static SceneObject Well(Props props) => props.Kerb(1.4f).Containing(
        Triggers.Box("Poison well", new(1.6f, 1, 1.6f), Knee).With(new PoisonWell()),

        // Wider, or a path along its edge would brush against the poison.
        Triggers.Box("Detour", new(3.4f, 1, 3.4f), Knee).With(new NavigationModifier { Area = Navigation.LavaArea }),
        Pool(Blight, 1.4f),
        Vapour(Blight.Lighter(0.3f).WithAlpha(0.5f), 1, rate: 3));

    public static SceneObject Fumes(Props props, float radius) => Patch(Gas, Navigation.GasArea, radius).Containing(
        props.Kerb(radius),
        Decals.Circle(Venom.WithAlpha(0.5f), radius - 0.2f),
        Vapour(Venom.WithAlpha(0.5f), radius, rate: 14));

    public static SceneObject HotSpring(Props props, float radius) =>
        Patch(Spring, Navigation.WaterArea, radius).Containing(
            props.Kerb(radius),
            Pool(Balm, radius),
            Vapour(Color.White.WithAlpha(0.35f), radius, rate: 4),
            new SceneObject("Motes").With(Fx.Rising(Theme.Confirm.Lighter(0.3f), 8, radius * 0.8f)));

    public static SceneObject SoftGround(Props props, float radius, Tones tones) =>
        Patch(Mire, Navigation.WaterArea, radius).Containing(props.Drift(radius, tones));

    /// <summary>
    /// For a hole of the terrain. The living die on the way down; ghosts go on to <see cref="OffMap"/>.
    /// </summary>
    public static SceneObject Shaft(Props props) => props.Shaft(ShaftRadius, ShaftRadius + 1.9f, 2 - OffMapLevel)
        .Containing(Triggers.Box("Depths", new(ShaftRadius * 2, 1, ShaftRadius * 2), Vector3.Down * 3)
            .With(new DamageZoneController()));

    public static SceneObject OffMap(float size) =>
        Triggers.Box("Off the map", new(size * 2, 20, size * 2), Vector3.Up * (OffMapLevel - 10))
            .With(new OffMapRespawnTriggerController());

    // Three boxes make a circle, since bots know only of boxes. They are smaller by a hero's own radius.
    private static SceneObject Patch(string kind, int area, float radius)
    {
        var across = (radius - HeroRadius) * 2;
        return Modifier(kind, area, Box(0.95f, 0.45f), Box(0.45f, 0.95f), Box(0.75f, 0.75f));

        SceneObject Box(float width, float depth) => Triggers.Box(
            "Patch", new(across * width, PatchHeight, across * depth), Vector3.Up * (PatchHeight / 2 - 0.1f));
    }

    private static SceneObject Modifier(string kind, int area, params SceneObject[] volumes) => new SceneObject(kind)
        .With(new ArenaObjectWithMechanicsController(), new NavigationModifier { Area = area })
        .Containing(volumes.Select(volume => volume.With(new ColliderTriggerRetranslator())))
        .Containing(new SceneObject("Mechanics").With(
            new ArenaObjectInternalMechanicsController(),
            new TerrainModifierMechanicsController { _definitionKey = kind }));

    private static SceneObject Pool(Color color, float radius) => new MeshBuilder()
        .Cylinder(color, radius, 0.24f, 16).ToObject("Pool", new RenderMaterial(Shader.Water));

    private static SceneObject Vapour(Color color, float radius, float rate) => new SceneObject("Vapour").With(
        Fx.Rising(color, rate, radius * 0.8f, speed: 0.8f, ParticleShape.Puff)
            .Tuned(puffs => (puffs.Lifetime, puffs.Size) = ((1.6f, 2.4f), (0.9f, 1.6f))));
}
