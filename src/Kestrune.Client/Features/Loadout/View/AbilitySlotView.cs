/*
 * Shows an ability or an empty mark in a loadout slot, and turns a drop on it into an event. Show
 * and MarkEquipped change its looks alone; OnDrop changes no loadout itself but passes the pointer
 * to the listeners of onDrop.
 */
using Kestrune.FeatureLoadout.Model;

namespace Kestrune.FeatureLoadout.View;

/// <summary>One slot of the loadout.</summary>
public sealed class AbilitySlotView : AbilityHolderView, IDropHandler
{
    private const float SettleSeconds = 0.3f;
    private const float LandingScale = 1.15f;

    public byte slotIndex;
    internal SceneObject _emptyVisual = null!;
    internal SelectableGroup _highlight = null!;
    internal AudioEventData? _dropSound;

    public event Action<Pointer>? onDrop;

    public override void Show(AbilityEntry? shown)
    {
        base.Show(shown);
        _emptyVisual.ActiveSelf = shown is null;
    }

    public void SetHighlighted(bool isHighlighted)
    {
        if (isHighlighted)
            _highlight.Select();
        else
            _highlight.Deselect();
    }

    /// <summary>
    /// The face starts at 1.15 times its size and shrinks to 1. OutBack overshoots and float.Lerp
    /// does not clamp, so a progress of 1.1 gives 0.985 before it settles.
    /// </summary>
    public void MarkEquipped() => Tween.Run(
        this, SettleSeconds,
        progress => _face.SceneObject.LocalScale = new Vector3(float.Lerp(LandingScale, 1, progress)), Ease.OutBack);

    public void OnDrop(Pointer pointer)
    {
        // A list that was being scrolled is let go of here too.
        if (pointer.Dragged?.Get<IDragNotifier>() is null)
            return;

        onDrop?.Invoke(pointer);
        AudioServiceController.singleton?.EnqueueSfx(_dropSound);
    }
}
