namespace Kestrune.Engine.Physics;

/// <summary>
/// The faces of a triangle tree in world space, each worked out the first time a search reaches it after the pose
/// was set. Scenery stands still, so most faces are worked out once.
/// </summary>
internal sealed class WorldFaces(int count)
{
    private readonly Triangle[] _faces = new Triangle[count];

    // A face is current when its stamp is the pose's; stamps start at 0, so the first pose counts from 1.
    private readonly int[] _stamps = new int[count];
    private Matrix4x4 _toWorld;
    private int _stamp;

    /// <summary>Forgets every face: they are to be placed by another pose.</summary>
    public void Place(in Matrix4x4 toWorld)
    {
        _toWorld = toWorld;
        if (++_stamp != int.MaxValue)
            return;
        Array.Clear(_stamps);
        _stamp = 1;
    }

    /// <param name="index">The face's place in the tree.</param>
    public Triangle Get(int index, in TriangleTree.Face face)
    {
        ref var stamp = ref _stamps[index];
        if (stamp != _stamp)
            (_faces[index], stamp) = (face.Transformed(_toWorld), _stamp);
        return _faces[index];
    }
}
