/*
 * Builds rocks, masonry and high ground in the stone and rock tones of the biome. Ashlar, Boulder
 * and Pebble make single stones, and the public methods lay them out. Wall and Ramp round a length
 * to a whole number of stones, then stretch these to fit exactly. What a walker meets is a
 * separate, simpler shape passed to With: a Post, a Block, or a Surface where one walks on top.
 */
namespace Kestrune.Content.Kit;

public sealed partial class Props
{
    /// <summary>
    /// The height Wall aims at for a course before stretching it to fit: 2.2 m gives 4 courses of
    /// 0.55, and 2 m gives 4 of 0.5.
    /// </summary>
    private const float Course = 0.55f;

    /// <summary>
    /// The main boulder is centred at 0.4 of its radius and so stands sunk in the ground. Squashed
    /// to about 0.9, it tops out near 1.3 radii, the height of the post.
    /// </summary>
    public SceneObject Rock(float radius = 1) => Prop("Rock", new MeshBuilder()
            .Add(Boulder(radius)).At(0, radius * 0.4f, 0).Scaled(1, About(0.9f), 1)
            .Add(Boulder(radius * 0.45f)).At(Vector3.FromYaw(AnyYaw()) * radius * 0.9f + Vector3.Up * radius * 0.12f))
        .With(Post(radius * 0.85f, radius * 1.3f));

    /// <summary>Small enough to walk over.</summary>
    public SceneObject Pebbles() => Prop("Pebbles", new MeshBuilder()
        .Add(Pebble(About(0.2f)))
        .Add(Pebble(About(0.12f))).At(0.3f, 0, 0.1f), castsShadow: false);

    /// <summary>Masonry along X. The more ruined, from 0 to 1, the more of its upper courses have fallen.</summary>
    public SceneObject Wall(float length, float height = 2.2f, float ruin = 0.5f)
    {
        const float Thickness = 0.8f;
        var wall = new MeshBuilder();
        var courses = Math.Max(1, (int)MathF.Round(height / Course));
        var blocks = Math.Max(1, (int)MathF.Round(length / 1.05f));
        var (width, rise, wear) = (length / blocks, height / courses, Between(0, 50));
        for (var course = 0; course < courses; course++)
        {
            // Odd courses begin half a block early, so joints alternate, and the ends are cut to
            // the wall. A 4 m wall has blocks of 1 m; its odd courses run half, 1, 1, 1, half. The
            // 0.01 stops rounding from adding a sliver at the end.
            for (var start = -width / 2 * (course % 2); start < length - 0.01f; start += width)
            {
                var (left, right) = (MathF.Max(start, 0), MathF.Min(start + width, length));
                if (course < Standing((left + right) / 2))
                    Ashlar(wall, right - left, rise, Thickness).On((left + right - length) / 2, course * rise);
            }
        }

        // One box over the whole length: ruin lowers it, but it does not follow the gaps.
        return Prop("Wall", wall).With(Block(length, height * (1 - ruin / 4), Thickness));

        // Courses left standing at x, along a wave shifted by wear. With 4 courses and a ruin of
        // 0.5 it runs from 1.79, which keeps courses 0 and 1, to 4.19, which keeps all; a ruin of
        // 0 gives 3.99. Near 1, even the lowest course can go.
        float Standing(float x) => courses * (1 - ruin * (0.5f + 0.6f * MathF.Sin(x * 1.15f + wear))) - 0.01f;
    }

    /// <summary>A gateway to pass through along Z.</summary>
    public SceneObject Arch(float span = 3, float height = 2.2f)
    {
        const float Pier = 0.85f;
        const int Stones = 7;
        var arch = new MeshBuilder();
        // Centre line of the piers, set so that span is the clear width between their plain
        // courses: 3 m gives 1.925, and less half a pier, 1.5 to each side.
        var radius = (span + Pier) / 2;
        foreach (var x in (float[])[-radius, radius])
        {
            for (var course = 0; course < 4; course++)
                Ashlar(arch, course is 0 or 3 ? Pier + 0.2f : Pier, height / 4, 1).On(x, course * height / 4);
        }

        for (var i = 0; i < Stones; i++)
        {
            // Stones has to be odd for one to land on top: i = 3 gives 180 * 3.5 / 7 = 90 degrees,
            // the keystone.
            var (angle, isKeystone) = (180 * (i + 0.5f) / Stones, i == Stones / 2);
            var place = Vector2.UnitX.Rotated(angle) * radius + Vector2.UnitY * height;
            Ashlar(arch, MathF.PI * span / 2 / Stones + 0.04f, isKeystone ? 1.15f : Pier, isKeystone ? 1.15f : 0.92f)
                .Tapered(1.3f).Scaled(1.12f, 1, 0.85f).At(place.WithZ(0)).Turned(roll: angle - 90);
        }

        return Prop("Arch", arch).With(Block(Pier, height + 1, 1, x: -radius), Block(Pier, height + 1, 1, x: radius));
    }

    public SceneObject Pillar(float height = 2.6f, bool broken = false)
    {
        // The shaft sinks 0.1 into the base and ends at height - 0.35, where the capital starts.
        var pillar = Ashlar(new MeshBuilder(), 1.15f, 0.35f, 1.15f).On()
            .Cylinder(biome.Stone.Light, 0.44f, height - 0.6f, topRadius: 0.38f)
            .Jittered(broken ? 0.09f : 0, AnySeed()).Shaded(biome.Stone.Middle).Mottled().On(0, 0.25f);
        if (!broken)
            Ashlar(pillar, 1.05f, 0.35f, 1.05f).On(0, height - 0.35f);
        return Prop("Pillar", pillar).With(Post(0.5f, height));
    }

    /// <summary>High ground: a level top of grass on cliffs. Ramps and bridges meet its straight sides.</summary>
    public SceneObject Plateau(float width, float depth, float height)
    {
        const float Turf = 0.3f;
        var plateau = new MeshBuilder()
            .Add(Primitives.Loft(biome.Rock.Middle, [Rim(0.1f, -1.3f), Rim(-0.15f, height - Turf)]))
            .Bottomless().Shaded(biome.Rock.Dark).Mottled(0.08f)
            .Add(Primitives.Loft(biome.Grass.Dark, [Rim(0, height - Turf), Rim(0.08f, height - 0.1f), Rim(0, height)]))
            .Topped(biome.Grass.Middle, steepest: 5)
            .Add(GroundPainter.Lawn(biome, Area.Box(0, 0, width - 0.2f, depth - 0.2f, 1), MathF.Max(width, depth)))
            .At(0, height + 0.01f, 0);
        var foot = Rim(-0.3f, 0);
        // Pairs each point with the next, and the last with the first, to close the loop.
        foreach (var (from, to) in foot.Zip([.. foot.Skip(1), foot[0]]))
        {
            // The far end is left out, as the next side begins there. A side of 6 m gets 6
            // columns, 1 m apart.
            var count = (int)MathF.Ceiling(Vector3.Distance(from, to) / 1.15f);
            for (var i = 0; i < count; i++)
            {
                var rise = (height - Turf) * Between(0.6f, 0.95f);
                plateau.Cylinder(biome.Rock.At(Between(0.5f, 1)), About(0.68f), rise, 5, topRadius: 0.5f)
                    .Bottomless().Jittered(0.06f, AnySeed()).Shaded(biome.Rock.At(0.2f))
                    .On(Vector3.Lerp(from, to, (float)i / count) + Vector3.Down * 0.1f).Turned(AnyYaw());
            }
        }

        // The collider keeps to swell 0, so its straight sides lie at exactly half the width and
        // depth, whatever the drawn cliff does.
        return Prop("Plateau", plateau).With(Surface(Primitives.Loft(default, [Rim(0, -1.3f), Rim(0, height)])));

        // Twelve points, three on a quarter circle at each corner, in the same order for every
        // call, so that Loft can join the rims. Arc centres lie 1 m inside the sides: for 8 by 6
        // m, at 3 and 2. Width and depth must be at least 2, or the centres cross over.
        Vector3[] Rim(float swell, float y) =>
        [
            .. from corner in Enumerable.Range(0, 4)
               let side = Vector3.FromYaw(45 + corner * 90) * MathF.Sqrt(2)
               from step in Enumerable.Range(0, 3)
               select side * new Vector3(width / 2 - 1, 0, depth / 2 - 1)
                   + Vector3.FromYaw(corner * 90 + step * 45) * (1 + swell) + Vector3.Up * y,
        ];
    }

    /// <summary>Paved, and rising from its origin along +Z.</summary>
    public SceneObject Ramp(float length, float height, float width = 3)
    {
        var slope = new Vector3(0, height, length);
        // Negative because a positive pitch tips the forward end down.
        var pitch = -Vector3.Angle(slope, Vector3.Forward);
        Mesh wedge = new MeshBuilder()
            .Extrusion(biome.Stone.Dark, width, (0, 0), (length, height), (length, 0)).Turned(-90);
        // Only the drawn wedge is lowered, to make room for the slabs; the collider keeps the true
        // slope.
        var ramp = new MeshBuilder().Add(wedge).At(0, -0.06f, 0);
        var rows = (int)MathF.Round(slope.Length() / 0.75f);
        for (var row = 0; row < rows; row++)
        {
            // The joint alternates between 0.38 and 0.62 of the width: at 3 m, slabs of 1.14 and
            // 1.86, then the reverse.
            var (middle, joint) = (slope * (row + 0.5f) / rows, width * (row % 2 == 0 ? 0.38f : 0.62f));
            Slab(joint, 0.2f, (joint - width) / 2);
            Slab(width - joint, 0.2f, joint / 2);
            Slab(0.4f, 0.6f, -width / 2);
            Slab(0.4f, 0.6f, width / 2);

            void Slab(float across, float thickness, float x) => Ashlar(ramp, across, thickness, slope.Length() / rows)
                .At(middle + new Vector3(x, -0.09f, 0)).Turned(pitch: pitch);
        }

        return Prop("Ramp", ramp).With(Surface(wedge));
    }

    /// <summary>A round floor of flagstones, flush with the ground.</summary>
    public SceneObject Paving(float radius)
    {
        var paving = new MeshBuilder();
        for (var ring = 0; ring * 0.85f < radius; ring++)
        {
            // Ring length and count grow together, so neighbours stay about 0.89 m apart along
            // each ring. A radius of 3 gives 1 + 6 + 12 + 18 = 37 stones.
            var count = Math.Max(1, ring * 6);
            for (var i = 0; i < count; i++)
            {
                var place = Vector3.FromYaw(360f * i / count + ring * 20) * ring * 0.85f;
                paving.Cylinder(biome.Stone.At(Between(0.45f, 1)), 0.47f, 0.06f, 6, topRadius: 0.41f).Bottomless()
                    .At(place + Vector3.Up * 0.02f).Turned(AnyYaw());
            }
        }

        return Prop("Paving", paving, castsShadow: false);
    }

    /// <summary>
    /// Only the depth varies, so faces stand out unevenly while the joints still meet. The caller
    /// places the block through the returned builder.
    /// </summary>
    private MeshBuilder Ashlar(MeshBuilder masonry, float width, float height, float depth) => masonry
        .Box(biome.Stone.At(Between(0.3f, 1)), width, height, depth * Between(0.96f, 1.04f), bevel: 0.06f);

    private Mesh Boulder(float radius) => new MeshBuilder()
        .Gem(biome.Rock.Light, radius).Jittered(radius * 0.17f, AnySeed()).Shaded(biome.Rock.Dark).Mottled()
        .Turned(AnyYaw());

    private Mesh Pebble(float radius) => new MeshBuilder()
        .Cylinder(biome.Rock.Light, radius, radius * 0.7f, 5, radius * 0.6f)
        .Bottomless().Shaded(biome.Rock.Middle).On();
}
