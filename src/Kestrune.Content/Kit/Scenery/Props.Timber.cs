/*
 * Builds things of wood, and a cottage with its fittings. Parts are drawn once and multiplied:
 * Repeated copies along an axis, Mirrored to the other side of X = 0, Around about the upright
 * axis. The private methods model parts at their own origin for the callers to move: Railing runs
 * along Z and serves Fence and Bridge, while Doorway, Window and Roof belong to Hut. Colliders are
 * sized apart from the mesh, so a change of proportions has to be made in both.
 */
namespace Kestrune.Content.Kit;

public sealed partial class Props
{
    public SceneObject Crate(float size = 1)
    {
        // One side of a 1 m crate, with a corner post at one end only, since the four turned
        // copies supply the others.
        var side = new MeshBuilder()
            .Box(biome.Wood.Middle, 1, 0.15f, 0.15f).At(0, 0.075f, 0.43f).Repeated(2, y: 0.85f)
            .Box(biome.Wood.Middle, 0.15f, 0.98f, 0.15f).On(0.42f, 0, 0.42f)
            .Box(biome.Wood.Middle, 1.05f, 0.13f, 0.06f).At(0, 0.5f, 0.46f).Turned(roll: 45);
        var crate = new MeshBuilder().Box(biome.Wood.Light, 0.88f, 0.95f, 0.88f).On().Add(side).Around(4);
        return Prop("Crate", new MeshBuilder().Add(crate).Scaled(size)).With(Block(size, size, size));
    }

    public SceneObject Barrel() => Prop("Barrel", new MeshBuilder()
            .Lathe(biome.Wood.Middle, 9, (0.36f, 0), (0.47f, 0.35f), (0.47f, 0.7f), (0.37f, 1.05f))
            .Mottled(0.09f).Topped(biome.Wood.Light)
            .Cylinder(Iron, 0.47f, 0.08f, 9).At(0, 0.25f, 0).Repeated(2, y: 0.55f))
        .With(Post(0.45f, 1.05f));

    /// <summary>Runs along X.</summary>
    public SceneObject Fence(float length) =>
        Prop("Fence", new MeshBuilder().Add(Railing(length)).Turned(90)).With(Block(length, 1, 0.25f));

    /// <summary>A level deck along Z with its top at the origin's height, on legs so many metres long.</summary>
    public SceneObject Bridge(float length, float width = 2.6f, float legs = 1.2f)
    {
        var bridge = new MeshBuilder();
        var planks = (int)MathF.Round(length / 0.5f);
        for (var i = 0; i < planks; i++)
        {
            // Dividing by the rounded count fills the length exactly: 6 m gives 12 planks of 0.45
            // m with gaps of 0.05, the first centred at -2.75.
            bridge.Box(biome.Wood.At(Between(0.6f, 1)), width + Between(0, 0.25f), 0.14f, length / planks - 0.05f)
                .At(0, -0.05f, length * ((i + 0.5f) / planks - 0.5f)).Turned(Between(-1.5f, 1.5f));
        }

        var edge = width / 2 - 0.1f;
        // One leg becomes four: copied along Z so that both stand 0.7 m in from the ends, then
        // mirrored.
        bridge.Box(biome.Wood.Dark, 0.22f, 0.3f, length).At(edge, -0.25f, 0).Mirrored()
            .Add(Railing(length - 0.4f)).At(edge, 0, 0).Mirrored()
            .Cylinder(biome.Wood.Dark, 0.16f, legs, 6).On(edge, -legs - 0.1f, 0.7f - length / 2)
            .Repeated(2, z: length - 1.4f).Mirrored();
        // The deck block spans -0.3 to 0, so one walks at the origin's height; the two thin ones
        // stop a walker at the railings.
        return Prop("Bridge", bridge).With(
            Block(width, 0.3f, length, y: -0.3f),
            Block(0.2f, 1, length - 0.4f, x: -edge),
            Block(0.2f, 1, length - 0.4f, x: edge));
    }

    /// <summary>A timbered cottage with its door towards -Z. The roof is a child of its own, named "Roof".</summary>
    public SceneObject Hut(float width = 4, float depth = 3.6f)
    {
        const float Eaves = 2.4f;
        // The front is negative because the door faces -Z. A width of 4 puts the ridge 1.68 above
        // the eaves.
        var (right, front, ridge) = (width / 2, -depth / 2, width * 0.42f);
        var hut = new MeshBuilder()
            .Box(biome.Stone.Middle, width + 0.25f, 0.5f, depth + 0.25f, bevel: 0.08f).On()
            .Extrusion(biome.Plaster, depth,
                (-right, 0), (-right, Eaves), (0, Eaves + ridge), (right, Eaves), (right, 0))
            .Box(biome.Wood.Dark, 0.28f, Eaves, 0.28f).On(right - 0.06f, 0, front + 0.06f)
            .Repeated(2, z: depth - 0.12f).Mirrored()
            .Box(biome.Wood.Dark, width + 0.1f, 0.22f, depth + 0.14f).At(0, Eaves - 0.12f, 0)
            .Add(Doorway()).At(-width * 0.17f, 0, front - 0.1f)
            .Add(Window()).At(width * 0.23f, 1.4f, front)
            .Add(Window()).At(0, Eaves + ridge * 0.36f, front).Scaled(0.7f)
            .Add(Window()).At(right, 1.4f, 0).Turned(-90).Mirrored();
        // Heights here count from the eaves, where the child is placed. The chimney starts at 0.4
        // of the ridge height, hidden under the slope, which stands at 0.5 there.
        var roof = Roof(right, ridge, depth + 0.8f)
            .Box(biome.Stone.Middle, 0.6f, 1.5f, 0.6f, bevel: 0.06f).On(right * 0.5f, ridge * 0.4f, depth * 0.2f)
            .Box(biome.Stone.Light, 0.76f, 0.2f, 0.76f, bevel: 0.05f)
            .On(right * 0.5f, ridge * 0.4f + 1.4f, depth * 0.2f);
        // One solid box, so the cottage cannot be entered. Smoke hangs on the hut, not on the
        // roof, so its height includes Eaves; the 1.6 is the top of the chimney's cap, 1.4 + 0.2.
        return Prop("Hut", hut).With(Block(width + 0.2f, Eaves + ridge / 2, depth + 0.2f)).Containing(
            Prop("Roof", roof).At(0, Eaves, 0),
            Smoke().At(right * 0.5f, Eaves + ridge * 0.4f + 1.6f, depth * 0.2f));
    }

    /// <summary>A pennant on a pole.</summary>
    public SceneObject Banner(Color color) => Prop("Banner", new MeshBuilder()
            .Cylinder(biome.Wood.Dark, 0.07f, 3.2f, 5).On()
            .Gem(Gold, 0.15f).At(0, 3.3f, 0)
            .Extrusion(color, 0.05f, (-0.4f, 0), (-0.36f, 1.4f), (0, 1.05f), (0.36f, 1.4f), (0.4f, 0))
            .Swaying(0.2f).On(0, 2.7f).Turned(roll: -90))
        .With(Post(0.15f, 3));

    private Mesh Railing(float length)
    {
        // At least one bay, as the length is divided by it. A length of 5.6 gives 4 bays of 1.4 m,
        // and one post more than bays closes the far end.
        var bays = Math.Max(1, (int)MathF.Round(length / 1.5f));
        return new MeshBuilder()
            .Box(biome.Wood.Middle, 0.2f, 1, 0.2f).Topped(biome.Wood.Light).On(0, 0, -length / 2)
            .Repeated(bays + 1, z: length / bays)
            .Box(biome.Wood.Light, 0.09f, 0.14f, length).At(0, 0.4f, 0).Repeated(2, y: 0.36f);
    }

    private Mesh Doorway() => new MeshBuilder()
        .Extrusion(biome.Wood.Dark, 0.16f,
            (-0.62f, 0), (-0.62f, 1.6f), (-0.3f, 1.95f), (0.3f, 1.95f), (0.62f, 1.6f), (0.62f, 0))
        .Box(biome.Wood.Middle, 0.29f, 1.6f, 0.24f).On(-0.32f, 0.05f).Repeated(3, x: 0.32f)
        .Gem(Gold, 0.08f).At(0.3f, 0.9f, -0.15f)
        .Box(biome.Stone.Light, 1.4f, 0.14f, 0.6f, bevel: 0.05f).On(0, 0, -0.3f);

    /// <summary>
    /// One pane, repeated upwards and then mirrored, makes four; being thicker than the frame, they
    /// stand out from it.
    /// </summary>
    private Mesh Window() => new MeshBuilder()
        .Box(biome.Wood.Dark, 0.85f, 0.85f, 0.12f)
        .Box(Color.Hex(0xFFDD80), 0.28f, 0.28f, 0.16f).Glowing().At(0.18f, -0.18f, 0).Repeated(2, y: 0.36f).Mirrored();

    // Rows of overlapping tiles, down both sides from the ridge.
    private MeshBuilder Roof(float reach, float rise, float length)
    {
        const int Rows = 4;
        var roof = new MeshBuilder().Box(biome.Wood.Dark, 0.34f, 0.3f, length + 0.15f, 0.07f).At(0, rise + 0.24f, 0);
        // The way down the slope for one row. The 1.24 carries the tiles past the eaves: a reach
        // of 2 ends at 2.48.
        var fall = new Vector3(reach, -rise, 0) * 1.24f / Rows;
        var tiles = (int)MathF.Round(length / 0.75f);
        for (var i = 0; i < Rows * tiles; i++)
        {
            var (row, column) = Math.DivRem(i, tiles);
            // Each tile is about a quarter longer than its row and lies 10 degrees flatter than
            // the slope, so its lower edge rides over the row beneath. On a slope of 40 degrees
            // the roll is -30.
            roof.Box(biome.Roof.At(Between(0.35f, 1)), fall.Length() * About(1.25f), 0.14f, length / tiles)
                .At(fall * (row + 0.5f) + new Vector3(0, rise + 0.17f, length * ((column + 0.5f) / tiles - 0.5f)))
                .Turned(roll: 10 - Vector3.Angle(fall, Vector3.Right)).Mirrored();
        }

        return roof;
    }
}
