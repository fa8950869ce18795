/*
 * Reports a drag's stages; AbilitySlotView accepts drops from objects that carry it.
 */
namespace Kestrune.FeatureLoadout.View;

public interface IDragNotifier
{
    event Action<Pointer>? onDragBegin;
    event Action<Pointer>? onDragUpdate;
    event Action<Pointer>? onDragEnd;
}
