namespace Kestrune.FeaturePortals.View;

/// <summary>Lists an arena's portals. Any way in can lead to any way out.</summary>
public sealed class PortalFeatureView : BaseViewBehaviour
{
    public GenericPredeterminedVFX? onEnterPortal;
    public GenericPredeterminedVFX? onExitPortal;
    public List<ReceiverView> receivers = [];
    public List<TransmitterView> transmitters = [];
}
