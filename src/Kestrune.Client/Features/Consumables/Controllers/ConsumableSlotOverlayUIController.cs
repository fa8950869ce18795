/*
 * Mirrors a single slot of ConsumableSlots as an icon and turns clicks and drags into calls on it.
 * Construct subscribes to the slot events and Dismiss undoes this before destroying the widget.
 * Using or dropping does not touch the sprite directly; it changes when the slots raise their
 * events.
 */
namespace Kestrune.FeatureConsumables.Controller;

/// <summary>One carried item: a click uses it, and a drag that ends anywhere drops it.</summary>
public sealed class ConsumableSlotOverlayUIController : ArenaBaseController, IDragAndDropCallbacks
{
    public UiImage Icon = null!;

    private ArenaConsumables arenaConsumables = null!;
    private ConsumableSlots slots = null!;
    private Vector2 initialDraggablePosition;

    public ConsumableSlotOverlayUIController()
    {
        lifecycle.AddDependency<ArenaConsumables>(found => arenaConsumables = found);
        lifecycle.onInitialize += () => initialDraggablePosition = Icon.SceneObject.Rect.AnchoredPosition;
    }

    /// <summary>Raised once the widget knows its slot.</summary>
    public event Action<int>? Constructed;

    public int slotId { get; private set; }
    public bool isDragging { get; set; }
    /// <summary>
    /// Judged by the icon and not by the slot, so an item whose sprite was not found can be neither
    /// clicked nor dropped.
    /// </summary>
    public bool hasConsumable => Icon is { Sprite: not null, Enabled: true };

    public void Construct(int id, ConsumableSlots carried)
    {
        (slotId, slots) = (id, carried);
        slots.OnFilled += HandleFilled;
        slots.OnConsumed += HandleEmptied;
        slots.OnDropped += HandleEmptied;
        slots.OnCleared += Clear;
        Clear();
        // Raised last, so that listeners find the slot id set and the icon cleared.
        Constructed?.Invoke(id);
    }

    public void Dismiss()
    {
        slots.OnFilled -= HandleFilled;
        slots.OnConsumed -= HandleEmptied;
        slots.OnDropped -= HandleEmptied;
        slots.OnCleared -= Clear;
        Clear();
        SceneObject.Destroy();
    }

    public void HandleOnClick()
    {
        // The drag check keeps a click that arrives during a drag from using the item.
        if (!isDragging && hasConsumable && slots.CanConsumeFrom(slotId))
            slots.ConsumeFrom(slotId);
    }

    public void OnPress(Vector2 position)
    {
    }

    public void OnDrag(Vector2 delta)
    {
        // Dividing by the icon's scale turns a pointer step of 10 at scale 2 into 5 units.
        if (hasConsumable)
            Icon.SceneObject.Rect.AnchoredPosition += delta / Icon.SceneObject.Scale.XY;
    }

    public void OnRelease(Vector2 position)
    {
        if (isDragging && hasConsumable)
            slots.DropFrom(slotId);
        // The icon goes back whether or not anything was dropped.
        Icon.SceneObject.Rect.AnchoredPosition = initialDraggablePosition;
    }

    private void HandleFilled(ConsumableSlot slot)
    {
        // The event covers all the slots, so each widget picks out its own.
        if (slot.id == slotId)
            SetIcon(arenaConsumables.DefinitionBy(slot.consumable!.definitionId).uiIconPath);
    }

    private void HandleEmptied(ConsumableSlot slot)
    {
        if (slot.id == slotId)
            Clear();
    }

    private void Clear()
    {
        SetIcon(null);
        Icon.SceneObject.Rect.AnchoredPosition = initialDraggablePosition;
    }

    private void SetIcon(string? path)
    {
        Icon.Sprite = string.IsNullOrEmpty(path) ? null : World.Current.Library.Find<Sprite>(path);
        // An empty path just hides the icon; a path without a sprite hides it too, but trips the
        // check.
        Icon.Enabled = !string.IsNullOrEmpty(path) && ensure(Icon.Sprite is not null, $"There is no sprite {path}");
    }
}
