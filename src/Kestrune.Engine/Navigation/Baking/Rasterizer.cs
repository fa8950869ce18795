namespace Kestrune.Engine.Navigation;

/// <summary>Cuts colliders into slabs. Nothing is thin enough to slip between the columns.</summary>
internal sealed class Rasterizer(SlabField field, GroundGrid layout, BakeSettings settings)
{
    // Slack for rounding: a slope at the limit is still walkable, and a column on a face's edge still meets it.
    private const float Slack = 1e-4f;

    // A face whose normal points down by more than this is the underside of its mesh.
    private const float MostUpOfUnderside = -0.01f;

    // A shape's widening as a share of a cell: just under the half that testing columns at their centres misses.
    private const float WideningInCells = 0.49f;

    private readonly float _leastUp = MathF.Cos(settings.MaxSlope * Scalar.DegreesToRadians) - Slack;

    public void Add(Collider collider, byte area)
    {
        if (collider is ConvexCollider convex)
        {
            AddSolid(Widened(convex.Shape), area);
            return;
        }

        foreach (var local in ((MeshCollider)collider).Tree.Faces)
        {
            var face = local.Transformed(collider.SceneObject.ToWorld);
            var up = face.Normal.Y;
            var mesh = up < MostUpOfUnderside ? -collider.Id : collider.Id;
            if (MathF.Abs(up) >= _leastUp)
                AddFloor(face, area, mesh);
            else
                AddWall(face, mesh);
        }
    }

    /// <summary>Keeps the part of a polygon that lies between two values on one axis.</summary>
    private static Span<Vector3> Clip(Span<Vector3> polygon, int axis, float min, float max, Span<Vector3> kept)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var (start, end) = (from[axis], to[axis]);
            if (start >= min && start <= max)
                kept[count++] = from;
            foreach (var limit in start < end ? [min, max] : (ReadOnlySpan<float>)[max, min])
            {
                if ((start - limit) * (end - limit) < 0)
                    kept[count++] = Vector3.Lerp(from, to, (limit - start) / (end - start));
            }
        }

        return kept[..count];
    }

    // Columns are tested at their centres, so a shape grows by half a cell: sideways only, to keep its top in place.
    private Solid Widened(in Solid shape)
    {
        var margin = layout.CellSize * WideningInCells;
        if (shape.IsRound)
            return shape with { Radius = shape.Radius + margin };
        var upright = Vector3.Abs(new Vector3(shape.AxisX.Y, shape.AxisY.Y, shape.AxisZ.Y));
        var growth = new Vector3(Spread(shape.AxisX), Spread(shape.AxisY), Spread(shape.AxisZ)) * margin;
        growth[upright.Y >= upright.X && upright.Y >= upright.Z ? 1 : upright.X >= upright.Z ? 0 : 2] = 0;
        return shape with { Extents = shape.Extents + growth };

        static float Spread(Vector3 axis) => MathF.Abs(axis.X) + MathF.Abs(axis.Z);
    }

    private void AddSolid(in Solid shape, byte area)
    {
        var bounds = shape.Bounds;
        var (above, below) = (bounds.Max.Y + 1, bounds.Min.Y - 1);
        var (west, south, east, north) = layout.Covering(bounds);
        for (var z = south; z <= north; z++)
        {
            for (var x = west; x <= east; x++)
            {
                var center = layout.Center(x, z).OnGround;
                if (shape.Intersect(new Ray(center with { Y = above }, Vector3.Down), above - below, out var top)
                    && shape.Intersect(new Ray(center with { Y = below }, Vector3.Up), above - below, out var bottom))
                {
                    var surface = top.Normal.Y >= _leastUp ? area : Slab.Steep;
                    field.Add(x, z, new Slab(bottom.Point.Y, top.Point.Y, surface));
                }
            }
        }
    }

    private void AddFloor(in Triangle face, byte area, int mesh)
    {
        var (side, otherSide) = (face.B - face.A, face.C - face.A);
        var whole = Vector2.Cross(side.XZ, otherSide.XZ);
        var (west, south, east, north) = layout.Covering(face.Min.XZ, face.Max.XZ);
        for (var z = south; z <= north; z++)
        {
            for (var x = west; x <= east; x++)
            {
                var offset = layout.Center(x, z) - face.A.XZ;
                var (u, v) = (Vector2.Cross(offset, otherSide.XZ) / whole, Vector2.Cross(side.XZ, offset) / whole);
                if (u < -Slack || v < -Slack || u + v > 1 + Slack)
                    continue;
                var height = face.A.Y + side.Y * u + otherSide.Y * v;
                field.Add(x, z, new Slab(height, height, area) { Mesh = mesh });
            }
        }
    }

    private void AddWall(in Triangle face, int mesh)
    {
        Span<Vector3> corners = [face.A, face.B, face.C];
        Span<Vector3> rowSpace = stackalloc Vector3[9];
        Span<Vector3> cellSpace = stackalloc Vector3[27];
        var (west, south, east, north) = layout.Covering(face.Min.XZ, face.Max.XZ);
        for (var z = south; z <= north; z++)
        {
            var row = Clip(corners, 2, layout.Corner(0, z).Y, layout.Corner(0, z + 1).Y, rowSpace);
            for (var x = west; x <= east; x++)
            {
                var (bottom, top) = (float.MaxValue, float.MinValue);
                foreach (var point in Clip(row, 0, layout.Corner(x, z).X, layout.Corner(x + 1, z).X, cellSpace))
                    (bottom, top) = (MathF.Min(bottom, point.Y), MathF.Max(top, point.Y));
                if (bottom <= top)
                    field.Add(x, z, new Slab(bottom, top, Slab.Steep) { Mesh = mesh });
            }
        }
    }
}
