namespace Kestrune.Engine.Navigation;

/// <summary>A place on the mesh.</summary>
/// <param name="Distance">From the point that the query began at.</param>
public readonly record struct NavigationHit(Vector3 Position, int Area, float Distance);
