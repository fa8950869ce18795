/*
 * Makes set pieces such as a ladder, a gantry and a shaft, and ground dressing in rings, heaps and
 * clusters. The loops turn a heading into a place with FromYaw; Kerb and Drift also derive their
 * count from the radius, to keep the same density at other sizes. Only Gantry and Shaft are given
 * colliders here: posts on two child objects for the one, a lathed surface for the other.
 */
namespace Kestrune.Content.Kit;

public sealed partial class Props
{
    /// <summary>Leans against a cliff whose face is at Z = 0, from the side of -Z.</summary>
    public SceneObject Ladder(float height)
    {
        // Ends of one rail, which Mirrored doubles. The head stands 0.7 m above the cliff, to hold
        // on to when stepping off.
        var (foot, head) = (new Vector3(0.5f, 0, -0.95f), new Vector3(0.5f, height + 0.7f, -0.2f));
        var rungs = (int)(height / 0.48f) + 1;
        // The first rung sits one step above the foot, and the spare 0.6 keeps the last below the
        // head. A height of 3 gives 7 rungs, 3.7 / 7.6 = 0.49 m apart, the top one at 3.41.
        var step = (head - foot) / (rungs + 0.6f);
        return Prop("Ladder", new MeshBuilder()
            .Beam(biome.Wood.Middle, foot, head, 0.18f).Mirrored()
            .Gem(Gold, 0.16f).At(head).Mirrored()
            .Box(biome.Wood.Light.Lighter(0.2f), 1.3f, 0.13f, 0.2f).At((foot + step) with { X = 0 })
            .Repeated(rungs, y: step.Y, z: step.Z)
            .Box(biome.Wood.Light, 1.5f, 0.1f, 0.36f).On(0, height, 0.05f).Repeated(3, z: 0.42f));
    }

    /// <summary>A frame to pass under along Z, with an eye for a cable at that height.</summary>
    public SceneObject Gantry(float height)
    {
        const float HalfSpan = 1.25f;
        var gantry = new MeshBuilder()
            .Cylinder(biome.Wood.Middle, 0.16f, height + 0.5f, 6).Shaded(biome.Wood.Dark).On(HalfSpan).Mirrored()
            .Box(biome.Wood.Light, HalfSpan * 2 + 0.7f, 0.26f, 0.3f, bevel: 0.05f).At(0, height + 0.25f, 0)
            .Beam(biome.Wood.Middle, new(HalfSpan, height - 0.6f, 0), new(0.5f, height + 0.2f, 0), 0.14f).Mirrored()
            .Gem(Gold, 0.24f).At(0, height, 0)
            .Box(biome.Wood.Light, HalfSpan * 2 - 0.4f, 0.08f, 0.36f).On(0, 0, -0.42f).Repeated(3, z: 0.42f);
        // Each post is a child, so that its collider can stand off centre; 2.18 m stays open
        // between them.
        return Prop("Gantry", gantry).Containing(
            new SceneObject("Post").At(-HalfSpan, 0, 0).With(Post(0.16f, height)),
            new SceneObject("Post").At(HalfSpan, 0, 0).With(Post(0.16f, height)));
    }

    /// <summary>A taut skin in a hoop, flush with the ground, with arrows along Z.</summary>
    public SceneObject Drum() => Prop("Drum", new MeshBuilder()
        .Torus(biome.Wood.Dark, 1.15f, 0.3f).At(0, 0.08f, 0)
        .Cylinder(Color.Hex(0x3D8BFF), 1.1f, 0.12f, 12).On()
        .Extrusion(Gold, 0.06f, (0, 0.45f), (0.55f, 0), (0.55f, -0.28f), (0, 0.15f), (-0.55f, -0.28f), (-0.55f, 0))
        .Glowing(0.6f).Turned(pitch: 90).At(0, 0.13f, -0.33f).Repeated(2, z: 0.55f));

    /// <summary>A ring of stones, small enough to walk over.</summary>
    public SceneObject Kerb(float radius)
    {
        var kerb = new MeshBuilder();
        // Seven per metre of radius put the centres about 0.9 m apart, close to a pebble's width,
        // so the ring looks closed.
        var stones = (int)(radius * 7);
        for (var i = 0; i < stones; i++)
            kerb.Add(Pebble(About(0.46f))).At(Vector3.FromYaw(360f * i / stones) * radius).Turned(AnyYaw());
        return Prop("Kerb", kerb, castsShadow: false);
    }

    /// <summary>Soft ground in heaps: snow, mud or loose sand.</summary>
    public SceneObject Drift(float radius, Tones tones)
    {
        var drift = new MeshBuilder()
            .Cylinder(tones.Dark, radius + 0.3f, 0.06f, 16, topRadius: radius).Jittered(0.02f, AnySeed()).On();
        // The count follows the area: a radius of 3 gives 11.7, so 12 heaps.
        for (var i = 0; i < radius * radius * 1.3f; i++)
        {
            // Turning by 137.5 degrees and moving out with the root of i spreads the heaps evenly,
            // without spokes. As i stays below 1.3 times the squared radius, none is centred
            // beyond 0.85 of the radius.
            var (size, place) = (About(1.05f), Vector3.FromYaw(i * 137.5f) * MathF.Sqrt(i / 1.3f) * 0.85f);
            drift.Lathe(tones.Light, 7, (size, 0), (size * 0.65f, size * 0.3f), (0, size * 0.42f))
                .Bottomless().Shaded(tones.Middle).On(place).Turned(AnyYaw());
        }

        return Prop("Drift", drift, castsShadow: false);
    }

    /// <summary>A cluster that shines by itself.</summary>
    public SceneObject Crystals(Color color, float height = 1.2f)
    {
        var cluster = new MeshBuilder();
        for (var i = 0; i < 4; i++)
        {
            // The first crystal is the tall one: Min(i, 1) keeps it in the centre, and it tilts by
            // only 4 degrees. The others stand round it and lean outwards, since place and turn
            // share a heading.
            var size = i == 0 ? height : height * Between(0.45f, 0.7f);
            cluster.Lathe(color.Lighter(0.35f), 5, (size * 0.13f, -0.1f), (size * 0.21f, size * 0.7f), (0, size))
                .Shaded(color.Darker(0.2f)).Glowing(0.45f)
                .On(Vector3.FromYaw(i * 120) * MathF.Min(i, 1) * height * 0.16f)
                .Turned(i * 120, i == 0 ? 4 : Between(22, 38));
        }

        return Prop("Crystals", cluster);
    }

    /// <summary>
    /// The lining of a hole, a parapet that takes a jump to cross, and an apron of that outer radius.
    /// </summary>
    public SceneObject Shaft(float radius, float apron, float depth)
    {
        const float Parapet = 0.55f;
        const int Sides = 12;
        var (inner, outer, dark) = (radius, radius + 0.6f, Color.Hex(0x120C22));
        // The profile climbs the outer edge of the apron, crosses the parapet and goes down the
        // inside. It ends at the inner radius, not at 0, so the shaft has no floor to land on.
        var solid = Primitives.Lathe(
            default, Sides,
            [(apron, -depth - 1), (apron, 0), (outer, 0), (outer, Parapet), (inner, Parapet), (inner, -depth)]);
        // This dark disc is not in the collider, so a falling body passes through it. It closes
        // the view just above the lower edge of the lining, at -1.5.
        var shaft = new MeshBuilder()
            .Cylinder(dark, inner + 0.1f, 0.1f, Sides).Glowing().At(0, -1.4f, 0);
        for (var i = 0; i < Sides; i++)
        {
            // The width is an angle in radians, so a radius times it gives an arc: 2.6 * 0.524 =
            // 1.36 m.
            var (yaw, width) = (360f * i / Sides, MathF.Tau / Sides);
            var outwards = Vector3.FromYaw(yaw);
            Ashlar(shaft, outer * width, Parapet, 0.65f).On(outwards * (inner + 0.3f)).Turned(yaw);
            // The apron must exceed the outer radius, or its boards have no depth. They overlap by
            // 3 % and alternate between 0.06 and 0.09 in thickness, so that neighbours do not
            // flicker in one plane.
            shaft.Box(biome.Rock.Middle, outer * width, 1.5f, 0.3f).Shaded(dark)
                .On(outwards * (inner + 0.15f) + Vector3.Down * 1.5f).Turned(yaw)
                .Box(biome.Wood.At(Between(0.2f, 0.8f)), apron * width * 1.03f, 0.06f + i % 2 * 0.03f, apron - outer)
                .On(outwards * (apron + outer) / 2).Turned(yaw);
        }

        return Prop("Shaft", shaft).With(Surface(solid));
    }
}
