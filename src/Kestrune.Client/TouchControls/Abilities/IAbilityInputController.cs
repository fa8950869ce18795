/*
 * Lets a slot set up its button without knowing its kind.
 */
namespace Kestrune.VeskInput;

public interface IAbilityInputController
{
    void Setup(VeskAbilitySlotController slotController, Ability ability, ArenaHUDElementSizesAsset settings);
}
