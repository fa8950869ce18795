namespace Kestrune.Core.Model;

/// <summary>How a point stands to the nearest point of a segment.</summary>
public readonly struct ProjectionResult(Vector3 point, Vector3 vertexI, Vector3 vertexJ)
{
    public Vector3 Rejection { get; } = LinearAlgebra.GetRejection(point, vertexI, vertexJ);
    public Vector3 Projection => point - Rejection;
    public double DistanceSquared => Rejection.LengthSquared();
}
