namespace Kestrune.Rooms;

/// <summary>
/// A view is an object that one peer simulates for all. Each actor has a block of ids, so an id names its first owner
/// without any traffic. Block 0 is for views that are part of a scene; they belong to the master.
/// </summary>
public static class ViewIds
{
    public const int None = 0;
    public const int PerActor = 10_000;

    public static int CreatorOf(int viewId) => viewId / PerActor;
}
