/*
 * Holds one portal exit's id and the optional sound for entering it.
 */
namespace Kestrune.FeaturePortals.View;

public sealed class ReceiverView : BaseViewBehaviour
{
    public AudioEventData? onEnterAudio;
    public int id;
}
