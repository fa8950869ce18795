namespace Kestrune.FeatureLadder.Controller;

/// <summary>Where a ride ends.</summary>
public sealed class ZiplineLanding : Behaviour
{
    /// <summary>Where the cable is tied.</summary>
    internal SceneObject _ziplinePoint = null!;

    /// <summary>Where the rider's feet arrive.</summary>
    internal SceneObject _pathPoint = null!;

    internal SceneObject _characterExitPoint = null!;

    public SceneObject exitPoint => _characterExitPoint;
}
