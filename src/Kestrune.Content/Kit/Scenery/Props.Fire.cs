/*
 * Makes the props that burn, with the flame and smoke emitters for them. Each method returns a new
 * scene object: a mesh assembled in a builder goes through Prop, With adds a collider or an
 * emitter, and Containing hangs the moving parts below it. Ember and Blaze tie mesh, particles and
 * glow together in colour. Smoke serves the chimney of Hut.
 */
namespace Kestrune.Content.Kit;

public sealed partial class Props
{
    private static readonly Color Ember = Color.Hex(0xFF6A1F);
    private static readonly Color Blaze = Color.Hex(0xFFE066);

    /// <summary>
    /// The parts overlap so that no gap shows: the bowl starts at 1.4, below the top of the 1.5 m
    /// pole, and ends at 1.68, where the flame cone stands.
    /// </summary>
    public SceneObject Torch() => Prop("Torch", new MeshBuilder()
            .Cylinder(biome.Stone.Middle, 0.3f, 0.25f, 6, topRadius: 0.22f).On()
            .Cylinder(biome.Wood.Dark, 0.09f, 1.5f, 5).On()
            .Cylinder(Iron, 0.12f, 0.28f, 6, topRadius: 0.28f).On(0, 1.4f)
            .Cone(Blaze, 0.2f, 0.45f, 5).Shaded(Ember).Glowing().Swaying(0.06f).On(0, 1.68f))
        .With(Post(0.2f, 1.7f))
        .Containing(Flames(0.1f).At(0, 1.8f, 0));

    /// <summary>
    /// One boulder and one log are made and then copied round the fire, so the nine stones of a
    /// campfire share a shape.
    /// </summary>
    public SceneObject Campfire() => Prop("Campfire", new MeshBuilder()
            .Add(Boulder(0.24f)).At(0.72f, 0.08f, 0).Around(9)
            .Cylinder(biome.Wood.Dark, 0.1f, 0.75f, 5).On(0.5f, 0.05f).Turned(roll: 55).Around(5)
            .Cone(Blaze, 0.32f, 0.7f, 5).Shaded(Ember).Glowing().Swaying(0.08f).On(0, 0.1f))
        .With(Post(0.7f, 0.9f))
        .Containing(Flames(0.16f).At(0, 0.4f, 0).Scaled(1.5f), Decals.Glow(Ember.WithAlpha(0.22f), 1.9f));

    /// <summary>A pool on level ground, with a rim of dark stones. Nothing stops a walker from stepping in.</summary>
    public SceneObject LavaPool(float radius)
    {
        var rim = new MeshBuilder();
        // Eleven stones per metre of radius put their centres about 0.57 m apart, less than a
        // stone's width, so the rim closes. A radius of 2 gives 22.
        var stones = (int)(radius * 11);
        for (var i = 0; i < stones; i++)
        {
            rim.Gem(Biome.Embers.Rock.Light, About(0.38f)).Jittered(0.07f, AnySeed()).Shaded(Biome.Embers.Rock.Dark)
                .Scaled(1, 0.65f, 1).At(Vector3.FromYaw(360f * i / stones) * radius).Turned(AnyYaw());
        }

        // An object of its own, since lava needs a different material from the rim.
        var lava = new MeshBuilder().Cylinder(Biome.Embers.Water.Middle, radius, 0.1f, 14)
            .ToObject("Lava", new RenderMaterial(Shader.Lava));
        var sparks = new ParticleEmitter(ParticleShape.Puff)
        {
            From = EmitterShape.Fountain,
            Radius = radius * 0.8f,
            Rate = radius * 4,
            Speed = (0.8f, 1.8f),
            Size = (0.08f, 0.18f),
            Color = Ember,
            OtherColor = Blaze,
        };
        return Prop("Lava pool", rim, castsShadow: false).Containing(
            lava, new SceneObject("Sparks").With(sparks), Decals.Glow(Ember.WithAlpha(0.22f), radius + 1.3f));
    }

    private static SceneObject Flames(float radius) => new SceneObject("Flames").With(
        new ParticleEmitter(ParticleShape.Puff)
        {
            From = EmitterShape.Fountain,
            Radius = radius,
            ConeAngle = 10,
            Rate = 20,
            Lifetime = (0.45f, 0.7f),
            Speed = (0.7f, 1.3f),
            Size = (0.28f, 0.42f),
            SizeOverLife = Curve.Ramp(1, 0.1f),
            ColorOverLife = new Gradient((0, Blaze), (0.55f, Ember), (1, Color.Hex(0xD92B3A, 0.6f))),
        });

    /// <summary>
    /// Puffs grow while they fade to nothing, so none vanishes with a visible pop.
    /// </summary>
    private static SceneObject Smoke() => new SceneObject("Smoke").With(
        new ParticleEmitter(ParticleShape.Puff)
        {
            From = EmitterShape.Fountain,
            Rate = 2.2f,
            Lifetime = 2.6f,
            Speed = (0.6f, 0.8f),
            Size = (0.6f, 0.9f),
            SizeOverLife = Curve.Ramp(0.35f, 1.2f, Ease.Out),
            ColorOverLife = new Gradient(Color.White.WithAlpha(0.85f), Color.White.WithAlpha(0)),
        });
}
