/*
 * Fills one loadout slot of the menu with the name and art of its ability. On enable it reads the
 * slot's ability from AbilitySelection; later changes come through HandleAbilityEquipped, which
 * other code may call.
 */
namespace Kestrune.FeatureMainUI.Controller;

/// <summary>Shows what one slot of the loadout holds.</summary>
public sealed class AbilitySelectionSlotController : LauncherBaseController
{
    public UiImage? _icon;
    public UiImage? _image;
    public Animator? _animator;
    internal int _slot;
    internal Label _abilityName = null!;

    private AbilitySelection _abilitySelection = null!;

    public AbilitySelectionSlotController()
    {
        DependsOnGameComponent<PlayerSelection>();
        lifecycle.AddDependency<AbilitySelection>(found => _abilitySelection = found);
        lifecycle.onEnable += () => HandleAbilityEquipped(_abilitySelection.GetLocalAbility(_slot), _slot);
    }

    public void HandleAbilityEquipped(AbilityDefinition? definition, int slot)
    {
        // The caller may pass a change to any slot, so those meant for another are dropped here.
        if (slot != _slot)
            return;

        _animator?.SetBool("Equipped", definition is not null);
        _abilityName.Text = definition?.basic.displayName.ToUpperInvariant() ?? "";
        Show(_icon, definition?.assets.iconArtPath);
        Show(_image, definition?.assets.slotArtPath);
    }

    private static void Show(UiImage? image, string? path)
    {
        // Without a path the image is disabled as well as emptied, so no blank sprite is drawn.
        image?.Enabled = path is not null;
        image?.Sprite = path is null ? null : World.Current.Library.Get<Sprite>(path);
    }
}
