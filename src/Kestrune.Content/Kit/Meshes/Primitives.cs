/*
 * Makes the meshes that MeshBuilder wraps as solids, each call returning a new one. Box and Lathe
 * describe a solid as level rings and leave the skin to Loft; Capsule is a Lathe with a rounded
 * profile. Gem and Extrusion add their faces directly, and Extrusion closes its ends with
 * triangles from Triangulate. The order of corners decides which way a face looks, so new rings
 * and outlines must turn the same way as those here.
 */
namespace Kestrune.Content.Kit;

/// <summary>Flat-shaded solids around the origin.</summary>
internal static class Primitives
{
    /// <summary>The corners of a gem that zigzag round its middle, by turns above and below it.</summary>
    private const int BeltCorners = 10;

    public static Mesh Box(Color color, Vector3 size, float bevel)
    {
        var half = size / 2;
        // A bevel beyond the smallest half extent would make inner negative and fold the rings
        // over. A box of 4 by 1 by 4 with bevel 0.8 gets 0.5, so inner.Y is 0 and the two middle
        // rings meet.
        bevel = MathF.Min(bevel, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var inner = half - new Vector3(bevel);
        // The end rings are drawn in by the bevel and the middle ones swell to full size. At bevel
        // 0 the eight corners of a ring coincide in pairs, which Loft thins out.
        return Loft(color, [Ring(-half.Y, 0), Ring(-inner.Y, bevel), Ring(inner.Y, bevel), Ring(half.Y, 0)]);

        Vector3[] Ring(float y, float swell)
        {
            var (x, z) = (inner.X, inner.Z);
            return
            [
                new(x, y, z + swell), new(x + swell, y, z), new(x + swell, y, -z), new(x, y, -z - swell),
                new(-x, y, -z - swell), new(-x - swell, y, -z), new(-x - swell, y, z), new(-x, y, z + swell),
            ];
        }
    }

    /// <summary>A profile, given from the bottom up, turned about Y. One flat side faces +Z.</summary>
    public static Mesh Lathe(Color color, int sides, IEnumerable<(float Radius, float Y)> profile) => Loft(color,
    [
        .. profile.Select(point => Enumerable.Range(0, sides)
            .Select(side => Vector3.FromYaw((side + 0.5f) * 360 / sides) * point.Radius + Vector3.Up * point.Y)
            .ToArray()),
    ]);

    /// <summary>A ball, its halves drawn apart by <paramref name="waist"/>.</summary>
    public static Mesh Capsule(Color color, float radius, float waist, int sides)
    {
        // Keeps a step of the dome close to the angle of a side: 8 sides give 2 steps of 45
        // degrees, 10 give 3 of 30.
        var steps = Math.Max(2, (sides + 2) / 4);
        var dome = Enumerable.Range(0, steps + 1)
            .Select(step => Vector2.UnitX.Rotated(90f * step / steps) * radius)
            .Select(point => (Radius: point.X, Y: point.Y + waist / 2))
            .ToList();
        // The dome runs from the equator to the pole, so its mirror image is reversed to keep the
        // profile bottom-up. At waist 0 the two equator rings coincide and the band between them
        // has no area.
        return Lathe(color, sides, [.. dome.Select(point => (point.Radius, -point.Y)).Reverse(), .. dome]);
    }

    /// <summary>A ball of twenty faces, or of eighty.</summary>
    public static Mesh Gem(Color color, float radius, bool fine)
    {
        var mesh = new Mesh();
        for (var i = 0; i < BeltCorners; i++)
        {
            var pole = i % 2 == 0 ? Vector3.Up : Vector3.Down;
            // Odd corners lie below the middle and join the lower pole, where the same order would
            // face inwards; hence the swap. Ten passes of two faces make the twenty.
            var (first, last) = i % 2 == 0 ? (Belt(i), Belt(i + 2)) : (Belt(i + 2), Belt(i));
            Face(pole, first, last, fine);
            Face(first, Belt(i + 1), last, fine);
        }

        return mesh;

        // The loop asks for indices up to 11, which wrap round to 1. That needs BeltCorners to be
        // even, so that heights still alternate, and to divide 360.
        static Vector3 Belt(int i) =>
            (Vector3.FromYaw(i % BeltCorners * (360 / BeltCorners)) + Vector3.Up * (0.5f - i % 2)).Normalized;

        void Face(Vector3 a, Vector3 b, Vector3 c, bool split)
        {
            if (!split)
            {
                mesh.AddFace(color, a * radius, b * radius, c * radius);
                return;
            }

            // The midpoints are pushed out to the unit sphere, so the four smaller triangles
            // follow the ball instead of lying flat in the old face.
            var (ab, bc, ca) = ((a + b).Normalized, (b + c).Normalized, (c + a).Normalized);
            Face(a, ab, ca, false);
            Face(ab, b, bc, false);
            Face(ca, bc, c, false);
            Face(ab, bc, ca, false);
        }
    }

    /// <summary>An outline in X and Y, which need not be convex, given a thickness along Z.</summary>
    public static Mesh Extrusion(Color color, float depth, IEnumerable<Vector2> outline)
    {
        var points = outline.ToList();
        // A positive sum means the outline runs anticlockwise: (0,0), (1,0), (1,1), (0,1) gives 2
        // and is reversed. The faces below and Triangulate rely on clockwise order.
        if (points.Select((point, i) => Vector2.Cross(point, points[(i + 1) % points.Count])).Sum() > 0)
            points.Reverse();
        var mesh = new Mesh();
        foreach (var (a, b) in points.Zip([.. points.Skip(1), points[0]]))
            mesh.AddFace(color, Near(a), Far(a), Far(b), Near(b));
        // Must follow the loop over the sides, because Triangulate removes points from this same
        // list until two are left.
        foreach (var (a, b, c) in Triangulate(points))
        {
            mesh.AddFace(color, Near(a), Near(b), Near(c));
            mesh.AddFace(color, Far(c), Far(b), Far(a));
        }

        return mesh;

        Vector3 Near(Vector2 point) => point.WithZ(-depth / 2);
        Vector3 Far(Vector2 point) => point.WithZ(depth / 2);
    }

    /// <summary>A skin over level rings of equally many corners, from the bottom up, closed at both ends.</summary>
    public static Mesh Loft(Color color, IReadOnlyList<Vector3[]> rings)
    {
        var mesh = new Mesh();
        // Rings run the way that faces up, so the bottom cap takes its corners in reverse to face
        // down.
        mesh.AddFace(color, [.. Distinct(rings[0]).Reverse()]);
        foreach (var (low, high) in rings.Zip(rings.Skip(1)))
        {
            for (int i = 0, next = 1; i < low.Length; i++, next = (i + 1) % low.Length)
                mesh.AddFace(color, [.. Distinct([low[i], low[next], high[next], high[i]])]);
        }

        mesh.AddFace(color, [.. Distinct(rings[^1])]);
        return mesh;

        // Drops a corner that coincides with the next. A ring of radius 0 thus turns its band into
        // triangles and leaves its cap without corners.
        static IEnumerable<Vector3> Distinct(Vector3[] corners) =>
            corners.Where((corner, i) => !corner.Approximately(corners[(i + 1) % corners.Length]));
    }

    // Cuts ears off a clockwise outline.
    private static IEnumerable<(Vector2, Vector2, Vector2)> Triangulate(List<Vector2> points)
    {
        while (points.Count > 2)
        {
            var ear = Enumerable.Range(0, points.Count).FirstOrDefault(IsEar, -1);
            if (ear < 0)
                throw new ArgumentException("The outline crosses itself.");
            yield return Corner(ear);
            points.RemoveAt(ear);
        }

        (Vector2, Vector2, Vector2) Corner(int i) =>
            (points[(i + points.Count - 1) % points.Count], points[i], points[(i + 1) % points.Count]);

        bool IsEar(int i)
        {
            var (a, b, c) = Corner(i);
            // An ear turns right and holds no other point. The small allowance lets a corner that
            // is straight but for rounding be cut too. Except compares by value, so another point
            // at the same place as a, b or c does not block the ear.
            return Turn(a, b, c) <= 1e-6f && !points.Except([a, b, c])
                .Any(point => Turn(a, b, point) <= 0 && Turn(b, c, point) <= 0 && Turn(c, a, point) <= 0);
        }

        static float Turn(Vector2 a, Vector2 b, Vector2 c) => Vector2.Cross(b - a, c - b);
    }
}
