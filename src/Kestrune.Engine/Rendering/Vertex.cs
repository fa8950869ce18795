namespace Kestrune.Engine.Rendering;

/// <summary>A corner of a triangle. A triangle faces the side from which its corners run clockwise.</summary>
public record struct Vertex(Vector3 Position, Vector3 Normal, Color Color)
{
    /// <summary>From -1 to 1 across a particle or a ribbon.</summary>
    public Vector2 Uv { get; init; }

    /// <summary>Metres by which the wind moves it.</summary>
    public float Sway { get; init; }

    /// <summary>From 0 (lit by the sun) to 1 (its own colour, even in shadow).</summary>
    public float Glow { get; init; }

    /// <summary>The entry of a <see cref="SkinnedRenderer"/>'s bone list that carries it.</summary>
    public int Bone { get; init; }

    /// <param name="normals">What <see cref="NormalMatrix"/> gives for <paramref name="matrix"/>.</param>
    public readonly Vertex Transformed(in Matrix4x4 matrix, in Matrix4x4 normals) => this with
    {
        Position = Vector3.Transform(Position, matrix),
        Normal = Vector3.TransformNormal(Normal, normals).Normalized,
    };

    public static Matrix4x4 NormalMatrix(in Matrix4x4 matrix) =>
        Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : matrix;
}
