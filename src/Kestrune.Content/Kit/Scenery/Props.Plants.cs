/*
 * Grows trees, bushes and small plants in the colours of the biome, with random headings, sizes
 * and jitter to vary them. Trunk and Foliage do the shared work and return their builder, so that
 * the calls chained after them shape the part just added. Tree and Pine are modelled at a nominal
 * height and scaled as a whole at the end. Trees get an upright Post as collider; the low plants
 * are given none.
 */
namespace Kestrune.Content.Kit;

public sealed partial class Props
{
    public SceneObject Tree(float height = 4.6f)
    {
        // The parts below are sized for a tree of 4.6 m and scaled together afterwards. The
        // collider is not part of that mesh, so it takes the factor by hand: an About of 5.06
        // gives 1.1 and a post 3.3 m high.
        var size = About(height) / 4.6f;
        var tree = Trunk(2.4f);
        Foliage(tree, 1.4f, fine: true).At(0, 3.3f, 0).Swaying(0.09f, 0.03f);
        var first = AnyYaw();
        for (var i = 0; i < 3; i++)
        {
            var place = Vector3.FromYaw(first + i * 120) * About(1) + Vector3.Up * About(2.55f);
            Foliage(tree, About(0.95f), fine: false).At(place).Swaying(0.07f, 0.03f);
        }

        return Prop("Tree", new MeshBuilder().Add(tree).Scaled(size)).With(Post(0.4f * size, 3 * size));
    }

    public SceneObject Pine(float height = 5.2f)
    {
        var size = About(height) / 5.2f;
        var pine = Trunk(1.4f);
        for (var tier = 0; tier < 4; tier++)
        {
            // Radii run 1.6, 1.27, 0.94 and 0.61. Tiers start 0.85 apart but are 1.75 high, so
            // each covers the tip of the one below, and the last ends at 0.9 + 2.55 + 1.75 = 5.2,
            // the nominal height.
            var radius = 1.6f - tier * 0.33f;
            pine.Lathe(biome.Needles.At(0.6f + tier * 0.13f), 7, (radius * 0.85f, 0), (radius, 0.18f), (0, 1.75f))
                .Jittered(0.06f, AnySeed()).Shaded(biome.Needles.At(0.15f + tier * 0.15f)).Mottled(0.04f)
                .Swaying(0.03f * (tier + 1), 0.02f * tier).On(0, 0.9f + tier * 0.85f).Turned(AnyYaw());
        }

        return Prop("Pine", new MeshBuilder().Add(pine).Scaled(size)).With(Post(0.5f * size, 3 * size));
    }

    /// <summary>Leans towards +Z.</summary>
    public SceneObject Palm(float height = 4)
    {
        const int Segments = 5;
        var palm = new MeshBuilder();
        var top = Vector3.Zero;
        for (var i = 0; i < Segments; i++)
        {
            // Leans of 24, 19, 14, 9 and 4 degrees bend the trunk upright.
            var lean = 24 - i * 5;
            palm.Cylinder(biome.Wood.Light, 0.17f, height / Segments + 0.08f, 6, topRadius: 0.25f - i * 0.01f)
                .Shaded(biome.Wood.Middle).On(top).Turned(pitch: lean);
            // Uses the lean of the segment just placed, so the next one starts at its end; the
            // extra 0.08 in length only covers the joint. At height 4 the crown lands about 0.96 m
            // forward and 3.85 m up.
            top += Quaternion.FromEuler(lean, 0, 0) * Vector3.Up * (height / Segments);
        }

        var crown = new MeshBuilder()
            .Extrusion(biome.Leaves.Light, 0.62f, (0, 0), (0.8f, 0.5f), (1.5f, 0.35f), (2.1f, -0.35f), (1.4f, 0.2f),
                (0.8f, 0.34f)).Shaded(biome.Leaves.Middle).Swaying(0.05f, 0.12f).Around(6)
            .Gem(biome.Wood.Dark, 0.2f).At(0.24f, -0.1f, 0).Around(3);
        return Prop("Palm", palm.Add(crown).At(top).Turned(AnyYaw())).With(Post(0.3f, 1.6f));
    }

    /// <summary>Soft: tall enough to hide in, and with no collider.</summary>
    public SceneObject Bush(float radius = 0.9f)
    {
        var bush = new MeshBuilder();
        Foliage(bush, radius * 0.8f, fine: false).At(0, radius * 0.6f, 0).Swaying(0.09f);
        var first = AnyYaw();
        for (var i = 0; i < 4; i++)
        {
            var place = Vector3.FromYaw(first + i * 90) * radius * 0.62f + Vector3.Up * radius * 0.3f;
            Foliage(bush, About(radius * 0.56f), fine: false).At(place).Swaying(0.06f);
        }

        return Prop("Bush", bush);
    }

    public SceneObject Tuft(float height = 0.42f)
    {
        var tuft = new MeshBuilder();
        for (var i = 0; i < 4; i++)
        {
            // Place and turn share a yaw, so the blades lean outwards. Steps of 100 degrees leave
            // a last gap of 60, which looks less regular.
            tuft.Cone(biome.Grass.Light.Lighter(0.16f), height * 0.2f, height * Between(0.7f, 1.2f), 3).Bottomless()
                .Shaded(biome.Grass.Dark.Darker(0.14f)).LitAsGround().Swaying(height * 0.14f)
                .On(Vector3.FromYaw(i * 100) * height * 0.18f).Turned(i * 100, Between(10, 32));
        }

        return Prop("Tuft", tuft, castsShadow: false);
    }

    /// <summary>A few of one colour.</summary>
    public SceneObject Flowers()
    {
        // Drawn once, before the flower is built, so that its copies share it. biome.Petals must
        // hold at least one colour.
        var petal = biome.Petals[_random.Next(biome.Petals.Count)];
        Mesh flower = new MeshBuilder()
            .Cone(biome.Leaves.Dark, 0.035f, 0.3f, 3).Bottomless().Swaying(0.04f).On()
            .Lathe(petal, 5, (0, 0.2f), (0.15f, 0.28f)).LitAsGround().Swaying(0.04f, 0.04f)
            .Cone(Gold.Darker(0.08f), 0.06f, 0.05f, 4).Bottomless().LitAsGround().Swaying(0.04f, 0.04f).On(0, 0.28f);
        var clump = new MeshBuilder();
        for (var i = 0; i < 3; i++)
            clump.Add(flower).At(Vector3.FromYaw(i * 120) * Between(0.15f, 0.4f)).Scaled(About(1)).Turned(AnyYaw(), 14);
        return Prop("Flowers", clump, castsShadow: false);
    }

    public SceneObject Mushrooms()
    {
        // The spots are tilted by 20 degrees to lie on the cap, which slopes about 18 there.
        Mesh mushroom = new MeshBuilder()
            .Cylinder(biome.Plaster, 0.11f, 0.3f, 5, topRadius: 0.08f).Bottomless().On()
            .Lathe(biome.Roof.Middle, 7, (0.3f, 0), (0.24f, 0.15f), (0, 0.23f)).On(0, 0.26f)
            .Cone(Color.White, 0.06f, 0.03f, 5).At(0.16f, 0.45f, 0).Turned(roll: -20).Around(3);
        return Prop("Mushrooms", new MeshBuilder()
            .Add(mushroom).Scaled(About(1.1f))
            .Add(mushroom).Scaled(0.65f).At(0.4f, 0, 0.1f).Turned(roll: -14));
    }

    /// <summary>
    /// Starts 0.1 below the ground, so that the flared foot shows no gap.
    /// </summary>
    private MeshBuilder Trunk(float height) => new MeshBuilder()
        .Lathe(biome.Wood.Middle, 6, (0.55f, -0.1f), (0.32f, 0.35f), (0.23f, height))
        .Bottomless().Jittered(0.04f, AnySeed()).Shaded(biome.Wood.Dark);

    /// <summary>
    /// The caller has to place the clump through the returned builder. Jitter follows the radius,
    /// so small clumps keep their shape.
    /// </summary>
    private MeshBuilder Foliage(MeshBuilder plant, float radius, bool fine) => plant
        .Gem(biome.Leaves.At(Between(0.75f, 1)), radius, fine).Jittered(radius * 0.08f, AnySeed())
        .Shaded(biome.Leaves.Dark).Mottled(0.05f).Scaled(1, 0.88f, 1).Turned(AnyYaw());
}
