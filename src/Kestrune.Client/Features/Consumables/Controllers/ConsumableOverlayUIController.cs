/*
 * Builds a widget for each of the local human player's slots once that character is fully
 * initialised, and dismisses them all when it is destroyed. Events of other characters are
 * ignored.
 */
namespace Kestrune.FeatureConsumables.Controller;

/// <summary>Shows a widget on the HUD for each slot of the local player.</summary>
public sealed class ConsumableOverlayUIController : ArenaBaseController
{
    public Template SlotTemplate = null!;
    public SceneObject SlotsParent = null!;

    private readonly Dictionary<int, ConsumableSlotOverlayUIController> slotControllers = [];

    public ConsumableOverlayUIController()
    {
        lifecycle.AddDependency<ArenaConsumables>();
        lifecycle.onObserve += () =>
        {
            lifecycle.Observe(arena.events.onCharacterFullyInitialized, CreateWidgets);
            lifecycle.Observe(arena.events.onCharacterDestroyed, RemoveWidgets);
        };
    }

    private void CreateWidgets(Character character)
    {
        if (!character.isLocalHumanPlayer)
            return;
        // A second round of widgets would overwrite the first in the dictionary, and RemoveWidgets
        // could no longer reach those.
        ensure(slotControllers.Count == 0, "Expected that slots controllers are created only once");
        // ConsumablesArenaController adds this component when the character is created, which has
        // to come before this.
        var slots = character.components.Get<ConsumableSlots>();
        foreach (var slot in slots.All)
        {
            var widget = SlotTemplate.Instantiate(SlotsParent).Named($"{SlotTemplate.Name}-{slot.id}");
            if (ensure(widget.TryGet(out ConsumableSlotOverlayUIController? controller)))
                (slotControllers[slot.id] = controller!).Construct(slot.id, slots);
        }
    }

    private void RemoveWidgets(Character character)
    {
        if (!character.isLocalHumanPlayer)
            return;
        foreach (var controller in slotControllers.Values)
            controller.Dismiss();
        // Lets the next local character pass the check in CreateWidgets.
        slotControllers.Clear();
    }
}
