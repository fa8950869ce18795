using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Core.Controller;

public static class ColliderExtensions
{
    /// <summary>The first of that type on the collider's object or above it.</summary>
    public static bool With<T>(this Collider collider, [NotNullWhen(true)] out T? component) where T : class =>
        collider.SceneObject.Has(out component);
}
