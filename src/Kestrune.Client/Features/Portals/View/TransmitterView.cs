/*
 * Holds one portal entrance's scene objects and shows or hides its visuals together; null entries
 * are skipped, and the mechanism is left as it is.
 */
namespace Kestrune.FeaturePortals.View;

public sealed class TransmitterView : BaseViewBehaviour
{
    public AudioEventData? enterPortalSfx;
    public ColliderTriggerRetranslator trigger = null!;
    public Mechanism mechanism = null!;

    /// <summary>Shown while the portal leads somewhere.</summary>
    public List<SceneObject?> visuals = [];

    public int id;

    public void SetVisualsActive(bool isActive)
    {
        foreach (var visual in visuals)
            visual?.ActiveSelf = isActive;
    }
}
