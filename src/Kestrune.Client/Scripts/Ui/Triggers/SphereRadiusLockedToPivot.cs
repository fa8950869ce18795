namespace Kestrune.UI;

/// <summary>Keeps the sphere beside it resting on a pivot, whatever its radius.</summary>
public sealed class SphereRadiusLockedToPivot : BaseViewBehaviour
{
    public SceneObject pivot = null!;

    public void Set(float radius)
    {
        var sphere = SceneObject.Require<SphereCollider>();
        sphere.Radius = radius;
        sphere.Center = pivot.LocalPosition + Vector3.UnitY * radius;
    }
}
