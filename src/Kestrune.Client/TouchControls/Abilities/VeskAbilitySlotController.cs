/*
 * Waits for a layout from Initialize and an ability from SetupAbilityController, then creates the
 * button once. Initialize only stores the layout and applies it, so if the ability came first, it
 * takes a later Enable to create the button.
 */
namespace Kestrune.VeskInput;

/// <summary>
/// A place for an ability's button. Once it is laid out and has its ability, it makes the kind that fits.
/// </summary>
public sealed class VeskAbilitySlotController : UiBehaviour, ICustomizableHUDElement
{
    public InGameAbilitySlotAssets config = null!;

    private ArenaHUDElementSizesAsset? _settings;
    private Ability? _ability;
    /// <summary>
    /// Set together with _ability, so it is there by the time a button can be created.
    /// </summary>
    private Action<IAbilityInputController> _abilityCreationCallback = null!;

    public VeskLocalCharacterInputController localCharacterInputController { get; private set; } = null!;
    public IAbilityInputController? controller { get; private set; }
    public bool initialized => _settings is not null;
    public bool setupDone => _ability is not null;

    public void SetupAbilityController(
        VeskLocalCharacterInputController input, Ability ability, Action<IAbilityInputController> onCreated)
    {
        (localCharacterInputController, _ability, _abilityCreationCallback) = (input, ability, onCreated);
        CreateControllerWhenReady();
    }

    public void Initialize(ArenaHudElementData entry, ArenaHUDElementSizesAsset settings)
    {
        _settings = settings;
        entry.ApplyTo(Rect, settings);
    }

    public void Enable()
    {
        SceneObject.ActiveSelf = true;
        CreateControllerWhenReady();
    }

    private void CreateControllerWhenReady()
    {
        // Also keeps a repeated Enable from making a second button.
        if (controller is not null || _ability is null || _settings is null)
            return;

        // The order decides: an ability marked both hold-and-release and passive gets the
        // hold-and-release button.
        var template = _ability.definition switch
        {
            { holdAndRelease: true } => localCharacterInputController.harAbilityPrefab,
            { passive: true } => localCharacterInputController.passiveAbilityPrefab,
            _ => localCharacterInputController.activeAbilityPrefab,
        };
        controller = template.Instantiate(SceneObject).Require<IAbilityInputController>();
        // Setup runs before the callback, so the receiver gets a controller that already has its
        // ability.
        controller.Setup(this, _ability, _settings);
        _abilityCreationCallback(controller);
    }
}
