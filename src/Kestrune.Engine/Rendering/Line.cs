namespace Kestrune.Engine.Rendering;

/// <summary>A ribbon through points that its owner sets.</summary>
public sealed class Line(Blend blend = Blend.Alpha) : Ribbon(blend)
{
    public List<Vector3> Points { get; } = [];

    /// <summary>Whether the points are in the object's space, not the world's.</summary>
    public bool IsLocal { get; set; }

    private protected override int PointCount => Points.Count;

    public void SetPoints(params ReadOnlySpan<Vector3> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    private protected override Vector3 PointAt(int index) =>
        IsLocal ? SceneObject.PointToWorld(Points[index]) : Points[index];
}
