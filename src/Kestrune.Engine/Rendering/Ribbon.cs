namespace Kestrune.Engine.Rendering;

/// <summary>A strip through a row of points, turned towards the camera.</summary>
public abstract class Ribbon(Blend blend) : Renderer(ParticleShape.Square.ToMaterial(blend))
{
    private readonly Mesh _mesh = new("Ribbon");

    public float Width { get; set; } = 0.1f;
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies the width, from 0 at the start to 1 at the end.</summary>
    public Curve WidthAlong { get; set; } = Curve.Constant(1);

    /// <summary>Multiplies the colour, from 0 at the start to 1 at the end.</summary>
    public Gradient ColorAlong { get; set; } = new(Color.White, Color.White);

    /// <summary>Whether it lies level and does not face the camera.</summary>
    public bool LiesFlat { get; set; }

    public override Bounds Bounds
    {
        get
        {
            var bounds = new Bounds(PointCount > 0 ? PointAt(0) : SceneObject.Position, Vector3.Zero);
            for (var i = 1; i < PointCount; i++)
                bounds = bounds.Including(PointAt(i));
            return bounds.Grown(Width);
        }
    }

    private protected abstract int PointCount { get; }

    internal override Mesh MeshFor(in Viewpoint view)
    {
        _mesh.Clear();
        var last = PointCount - 1;
        for (var i = 0; i <= last && last > 0; i++)
        {
            var (point, along) = (PointAt(i), (float)i / last);
            var heading = PointAt(Math.Min(i + 1, last)) - PointAt(Math.Max(i - 1, 0));
            var side = Vector3.Cross(heading, LiesFlat ? Vector3.Up : view.Position - point).Normalized
                * (Width * WidthAlong.At(along) / 2);
            var color = Color * ColorAlong.At(along);
            var left = _mesh.Add(new Vertex(point - side, Vector3.Up, color) { Uv = -Vector2.UnitX });
            var right = _mesh.Add(new Vertex(point + side, Vector3.Up, color) { Uv = Vector2.UnitX });
            if (i > 0)
                _mesh.Join(left - 2, left, right, right - 2);
        }

        return _mesh;
    }

    /// <summary>In world space.</summary>
    private protected abstract Vector3 PointAt(int index);
}
