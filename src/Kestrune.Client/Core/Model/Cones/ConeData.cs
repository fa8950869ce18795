namespace Kestrune.Core.Model;

/// <summary>The four corners of a cone's outline. Two are equal when they were made from the same parameters.</summary>
public record struct ConeData
{
    public bool isTruncated;
    public Vector2 cachedPolygonPoint0;
    public Vector2 cachedPolygonPoint1;
    public Vector2 cachedPolygonPoint2;
    public Vector2 cachedPolygonPoint3;
    public bool isValid;
    public int parameterHash;

    public readonly bool Equals(ConeData other) => parameterHash == other.parameterHash && isValid == other.isValid;
    public override readonly int GetHashCode() => parameterHash;
}
