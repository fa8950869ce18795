namespace Kestrune.Engine.Rendering;

/// <summary>A place to look from, and a lens.</summary>
public readonly record struct Viewpoint(Vector3 Position, Quaternion Rotation)
{
    /// <summary>Degrees from the bottom of the picture to its top.</summary>
    public float FieldOfView { get; init; } = 60;

    /// <summary>Half the picture's height in metres. Above 0, the view has no perspective.</summary>
    public float OrthographicSize { get; init; }

    public float Aspect { get; init; } = 1;
    public float Near { get; init; } = 0.3f;
    public float Far { get; init; } = 300;

    public Vector3 Forward => Rotation * Vector3.Forward;

    /// <summary>From world space to clip space, where the picture and its depth run from -1 to 1.</summary>
    public Matrix4x4 WorldToClip
    {
        get
        {
            var view = Matrix4x4.CreateTranslation(-Position) * Matrix4x4.CreateFromQuaternion(Rotation.Inverted);
            var half = HalfSizeAt(1);
            var (depth, middle) = (Far - Near, (Far + Near) / (Far - Near));
            var lens = OrthographicSize > 0
                ? new Matrix4x4 { M33 = 2 / depth, M43 = -middle, M44 = 1 }
                : new Matrix4x4 { M33 = middle, M43 = -2 * Far * Near / depth, M34 = 1 };
            return view * (lens with { M11 = 1 / half.X, M22 = 1 / half.Y });
        }
    }

    public static Viewpoint Looking(Vector3 from, Vector3 at, float fieldOfView = 30) =>
        new(from, Quaternion.Facing(at - from)) { FieldOfView = fieldOfView };

    /// <returns>X and Y from 0 to 1 across the picture; Z is metres in front of the view, negative behind it.</returns>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Rotation.Inverted * (point - Position);
        var half = HalfSizeAt(local.Z == 0 ? 1e-6f : local.Z);
        return (local.XY / half / 2 + new Vector2(0.5f)).WithZ(local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point) =>
        Position + Rotation * ((point.XY * 2 - Vector2.One) * HalfSizeAt(point.Z)).WithZ(point.Z);

    /// <summary>From the near plane through a point of the picture.</summary>
    public Ray RayThrough(Vector2 viewportPoint)
    {
        var start = ViewportToWorld(viewportPoint.WithZ(Near));
        return new Ray(start, ViewportToWorld(viewportPoint.WithZ(Far)) - start);
    }

    private Vector2 HalfSizeAt(float depth) => new Vector2(Aspect, 1)
        * (OrthographicSize > 0 ? OrthographicSize : depth * MathF.Tan(FieldOfView * Scalar.DegreesToRadians / 2));
}
