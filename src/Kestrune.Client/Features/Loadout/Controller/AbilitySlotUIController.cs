/*
 * Gives each slot the same click and drag handling as a card, and equips the dragged ability on
 * the slot it is dropped on.
 */
using Kestrune.FeatureLoadout.View;

namespace Kestrune.FeatureLoadout.Controller;

/// <summary>Equips what is dropped on a slot.</summary>
public sealed class AbilitySlotUIController(Game game, AbilitySelection abilities) : GameComponent(game)
{
    public void Connect(AbilitySelectionView screen)
    {
        foreach (var slot in screen.slots)
        {
            game.components.Get<AbilityCardUIController>().Connect(slot, screen);
            slot.onDrop += _ =>
            {
                // Only the slot is passed, as the start of the drag has stored the ability in
                // draggedAbility.
                abilities.DropAbilityOnSlot(slot.slotIndex);
                slot.MarkEquipped();
            };
        }
    }
}
