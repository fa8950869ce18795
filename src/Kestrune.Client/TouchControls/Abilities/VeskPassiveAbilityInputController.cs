/*
 * Marks the button as passive and handles no presses.
 */
namespace Kestrune.VeskInput;

/// <summary>Shows an ability that works by itself.</summary>
public sealed class VeskPassiveAbilityInputController : VeskAbilityInputControllerBase
{
    public override void Setup(
        VeskAbilitySlotController slotController, Ability ability, ArenaHUDElementSizesAsset settings)
    {
        base.Setup(slotController, ability, settings);
        // After the base setup, which resets the view and would come too late otherwise.
        _abilityButtonView.SetPassive(true);
        _abilityButtonView.SetInteractable(true);
    }
}
