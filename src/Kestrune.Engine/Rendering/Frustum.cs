using System.Runtime.CompilerServices;

namespace Kestrune.Engine.Rendering;

/// <summary>The six planes around what a view can see.</summary>
public readonly struct Frustum
{
    private readonly Planes _planes;

    public Frustum(in Viewpoint view)
    {
        var columns = Matrix4x4.Transpose(view.WorldToClip);
        for (var axis = 0; axis < 3; axis++)
        {
            _planes[axis * 2] = columns[3] + columns[axis];
            _planes[axis * 2 + 1] = columns[3] - columns[axis];
        }
    }

    /// <summary>Never false for a box in view; it may be true for one just outside a corner.</summary>
    public bool Touches(Bounds box)
    {
        foreach (var plane in _planes)
        {
            var normal = plane.AsVector3();
            if (Vector3.Dot(normal, box.Center) + Vector3.Dot(Vector3.Abs(normal), box.Extents) + plane.W < 0)
                return false;
        }

        return true;
    }

    [InlineArray(6)]
    private struct Planes
    {
        private Vector4 _first;
    }
}
