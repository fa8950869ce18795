/*
 * Groups arena objects under one movable top, which may hold mechanics itself.
 */
namespace Kestrune.Core.Controller;

/// <summary>Holds several arena objects that are placed as one.</summary>
public sealed class ArenaMultiObjectContainer : ArenaBaseController, IPrefabInstanceTop
{
    internal PrefabTransformConstraints _transformConstraints = PrefabTransformConstraints.Movable;

    /// <summary>
    /// The search may find mechanics on a child, so they must also sit on this very object.
    /// </summary>
    public bool UseMechanicsOwnerTransformConstraint =>
        SceneObject.GetInChildren<IInternalMechanicsTop>() is { ownerIsMultiObjectContainer: true } mechanics
        && mechanics.SceneObject == SceneObject;
}
