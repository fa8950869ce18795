/*
 * Remembers the ability last shown and passes drags on as events, leaving their meaning to the
 * subscribers.
 */
using Kestrune.FeatureLoadout.Model;

namespace Kestrune.FeatureLoadout.View;

/// <summary>Holds an ability that can be clicked for its details, or picked up and dragged to a slot.</summary>
public abstract class AbilityHolderView : Behaviour, IDragHandler, IDragNotifier
{
    public Button goToDetailsButton = null!;
    internal AbilityFaceView _face = null!;

    public event Action<Pointer>? onDragBegin;
    public event Action<Pointer>? onDragUpdate;
    public event Action<Pointer>? onDragEnd;

    public AbilityEntry? ability { get; private set; }

    public virtual void Show(AbilityEntry? shown)
    {
        ability = shown;
        // A null ability leaves the holder empty: the face is hidden and keeps its old content
        // until the next ability is shown.
        _face.SceneObject.ActiveSelf = shown is not null;
        if (shown is not null)
            _face.Show(shown);
    }

    /// <summary>
    /// Refuses both an empty holder and a locked ability, so handlers of onDragBegin can count on
    /// an ability being there.
    /// </summary>
    public virtual bool WantsDrag(Pointer pointer) => ability is { meta.isLocked: false };
    public void OnDragBegin(Pointer pointer) => onDragBegin?.Invoke(pointer);
    public void OnDrag(Pointer pointer) => onDragUpdate?.Invoke(pointer);
    public void OnDragEnd(Pointer pointer) => onDragEnd?.Invoke(pointer);
}
