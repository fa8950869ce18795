/*
 * Shortcuts on scene objects and templates for finding components, readying an object for a pool
 * and making copies. The shorter InstantiateAndGet overloads fill in a position or rotation and
 * end in the one that takes both, which instantiates, renames through Renamed and then searches
 * the copy for the component.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Utilities;

public static class SceneObjectExtensions
{
    public static string HierarchyPath(this SceneObject sceneObject) => sceneObject.Path;

    public static void CleanseForPooling(this SceneObject sceneObject)
    {
        // Switched off before it is detached, so it is never an active object without a parent in
        // between.
        sceneObject.ActiveSelf = false;
        sceneObject.SetParent(null, keepWorldPose: true);
    }

    /// <summary>Searches the object and then its ancestors.</summary>
    public static bool Has<T>(this SceneObject sceneObject, [NotNullWhen(true)] out T? component) where T : class =>
        (component = sceneObject.GetInParents<T>()) is not null;

    /// <summary>The copy is put at the world's origin, wherever its parent is.</summary>
    public static T? InstantiateAndGet<T>(this Template template, SceneObject? parent = null, string? name = null)
        where T : class => template.InstantiateAndGet<T>(Vector3.Zero, parent, name);

    public static T? InstantiateAndGet<T>(this Template template, Vector3 position, SceneObject? parent = null,
        string? name = null) where T : class =>
        template.InstantiateAndGet<T>(position, Quaternion.Identity, parent, name);

    /// <summary>
    /// Null means that no T was found in the copy; the copy itself has been made all the same.
    /// </summary>
    public static T? InstantiateAndGet<T>(this Template template, Vector3 position, Quaternion rotation,
        SceneObject? parent = null, string? name = null) where T : class =>
        template.Instantiate(position, rotation, parent).Renamed(name).GetInChildren<T>();

    public static List<T> InstantiateAndGetAll<T>(this Template template, Vector3 position, Quaternion rotation,
        SceneObject? parent = null, string? name = null) where T : class =>
        template.Instantiate(position, rotation, parent).Renamed(name).GetAllInChildren<T>();

    /// <summary>
    /// A null or empty name leaves the copy with the name it was instantiated with.
    /// </summary>
    private static SceneObject Renamed(this SceneObject copy, string? name) =>
        name.HasChars() ? copy.Named(name) : copy;
}
