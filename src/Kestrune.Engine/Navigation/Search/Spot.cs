namespace Kestrune.Engine.Navigation;

/// <summary>A point of the mesh, with the patch that it lies in or on the edge of.</summary>
internal readonly record struct Spot(Patch Patch, Vector3 Position)
{
    public NavigationHit SeenFrom(Vector3 point) => new(Position, Patch.Area, Vector3.Distance(point, Position));
}
