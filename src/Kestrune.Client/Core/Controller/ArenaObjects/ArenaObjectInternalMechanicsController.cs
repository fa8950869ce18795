/*
 * Adds to an arena object the constraints meant for its owner, and the flag by which
 * ArenaMultiObjectContainer recognises mechanics on its own object.
 */
namespace Kestrune.Core.Controller;

public class ArenaObjectInternalMechanicsController
    : ArenaObjectBaseController, IPrefabInstanceTop, IInternalMechanicsTop
{
    internal PrefabTransformConstraints _ownerTransformConstraints = PrefabTransformConstraints.Movable;
    internal bool _ownerIsMultiObjectContainer = false;

    public PrefabTransformConstraints ownerTransformConstraints => _ownerTransformConstraints;
    public bool ownerIsMultiObjectContainer => _ownerIsMultiObjectContainer;
}
