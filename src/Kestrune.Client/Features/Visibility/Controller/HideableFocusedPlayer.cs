/*
 * Turns what the focused character perceives into what the camera draws. An object that comes into
 * view is recorded only if the registry knows it; one that goes out of view is dropped and hidden
 * at once. What a zone change left behind is hidden later, in Forget.
 */
namespace Kestrune.FeatureVisibility.Controller;

/// <summary>Takes the place of the plain kind on the hero that the camera follows. It is always drawn.</summary>
public sealed class HideableFocusedPlayer : HideableCharacterController
{
    public override bool IsLocalPlayer => true;
    public override bool IsVisibleFromFocused => true;

    public override void MakeVisibleToCamera(bool visible) => base.MakeVisibleToCamera(true);

    public override void ObjectBecameVisible(int objId)
    {
        if (registry?.GetObjectById(objId) is not null)
            base.ObjectBecameVisible(objId);
    }

    public override void ObjectBecameInvisible(int objId)
    {
        base.ObjectBecameInvisible(objId);
        registry?.GetObjectById(objId)?.HideFromFocused(VisibleReason.ShowLocalObjects_ObjectBecameInvisible);
    }

    protected override void Forget(HashSet<int> leftBehind)
    {
        foreach (var id in leftBehind)
        {
            // An object that has come back into view since the move is in ObjectsIamAware again
            // and stays drawn.
            if (!ObjectsIamAware.Contains(id))
                registry?.GetObjectById(id)?.HideFromFocused(VisibleReason.ClearHistory);
        }
    }
}
