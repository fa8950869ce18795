/*
 * Animation events move the middle of the string to a new parent and record the stage of the shot,
 * and each update then pins it to that parent's origin.
 */
namespace Kestrune.FeatureVisualEffects.Controller;

/// <summary>Hands the middle of a bow's string between the bow and the drawing hand, on animation events.</summary>
public sealed class CustomArcherMenuVFX : Behaviour
{
    public SceneObject rightIndexFinger = null!;
    public SceneObject midBowStringOriginalParent = null!;
    public SceneObject midBowString = null!;

    public enum BowStringAnim
    {
        rested,
        grabbed,
        arrowCreated,
        released,
    }

    public BowStringAnim state { get; private set; }

    public void AE_RestBow() => Hand(BowStringAnim.rested, midBowStringOriginalParent);
    public void AE_GrabString() => Hand(BowStringAnim.grabbed, rightIndexFinger);
    /// <summary>
    /// The string stays in the hand; only the stage changes.
    /// </summary>
    public void AE_CreateArrow() => state = BowStringAnim.arrowCreated;
    public void AE_ReleaseString() => Hand(BowStringAnim.released, midBowStringOriginalParent);

    /// <summary>
    /// Clears any offset that a change of parent or the animation leaves, so the string sits
    /// exactly on its holder.
    /// </summary>
    protected override void OnUpdate() =>
        (midBowString.LocalPosition, midBowString.LocalRotation) = (Vector3.Zero, Quaternion.Identity);

    private void Hand(BowStringAnim newState, SceneObject holder)
    {
        state = newState;
        midBowString.SetParent(holder);
    }
}
