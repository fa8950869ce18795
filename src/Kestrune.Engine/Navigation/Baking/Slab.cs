namespace Kestrune.Engine.Navigation;

/// <summary>A stretch of a column that a collider fills.</summary>
internal record struct Slab(float Bottom, float Top, byte Area)
{
    /// <summary>In place of an area: the top is too steep to stand on.</summary>
    public const byte Steep = byte.MaxValue;

    /// <summary>For a face of a mesh, the collider's id: negative when the face looks down.</summary>
    public int Mesh { get; init; }
}
