namespace Kestrune.FeatureLadder.Controller;

/// <summary>Where a ride starts. The zipline's <see cref="LadderController"/> is on this object too.</summary>
public sealed class ZiplineEntrance : Behaviour
{
    /// <summary>Where the cable is tied.</summary>
    internal SceneObject _ziplinePoint = null!;

    /// <summary>Where the rider's feet start.</summary>
    internal SceneObject _pathPoint = null!;

    internal ColliderToParentNotifier _entryZone = null!;
    internal NavigationLink _navMeshLink = null!;
}
