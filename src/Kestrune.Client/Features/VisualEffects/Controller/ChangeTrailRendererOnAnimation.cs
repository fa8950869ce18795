/*
 * Sets the active flag on each trail's scene object, not on the trail, so anything else on that
 * object switches with it.
 */
namespace Kestrune.FeatureVisualEffects.Controller;

/// <summary>Lets animation events switch a weapon's trails.</summary>
public sealed class ChangeTrailRendererOnAnimation : Behaviour
{
    public Trail[] trails = [];

    public void EnableLineRenderers() => Array.ForEach(trails, trail => trail.SceneObject.ActiveSelf = true);

    public void DisableLineRenderers() => Array.ForEach(trails, trail => trail.SceneObject.ActiveSelf = false);
}
