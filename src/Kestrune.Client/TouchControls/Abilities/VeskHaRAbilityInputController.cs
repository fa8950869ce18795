/*
 * Adds a stick to the tapped button and answers the joystick interface by passing each question to
 * it. A press reaches the ability first, then the stick replaces the button, then listeners are
 * told; a release hides the stick and tells the ability. Locking, unlocking, death and
 * resurrection also bring the button back.
 */
namespace Kestrune.VeskInput;

/// <summary>The button of a hold-and-release ability: a stick while it is held, and a cast when it is let go.</summary>
[ExecutionOrder(InputOrder.AbilitiesExecutionOrder)]
public sealed class VeskHaRAbilityInputController : VeskActiveAbilityInputController, IVeskJoystick
{
    internal VeskHaRJoystickController _joystick = null!;
    internal UiGroup[] _joystickCanvasGroups = [];

    /// <summary>Raised after the ability has heard of the press.</summary>
    public event Action<VeskHaRAbilityInputController>? onPointerDown;

    public bool IsBeingPressed => _joystick.IsBeingPressed;
    public bool inDeadZone => _joystick.inDeadZone;
    public bool initialized => _joystick.initialized;

    public Vector3 ConvertRawUIToWorldSpace() => _joystick.ConvertRawUIToWorldSpace();

    public override void Setup(
        VeskAbilitySlotController slotController, Ability ability, ArenaHUDElementSizesAsset settings)
    {
        // Comes first because it stores the ability and subscribes to the pointer events through
        // SubscribeToEvents.
        base.Setup(slotController, ability, settings);
        _joystick.joystickCenter.SceneObject.Require<UiImage>().Color = slotController.config.color;
        _joystick.joystickBackground.SceneObject.Require<UiImage>().Color = slotController.config.secondaryColor;
        _joystick.Serve(ability, slotController.localCharacterInputController.pointerAim);
        // The stick's layout entry is taken from its own rectangle, so it keeps the place its
        // template gave it within the button.
        _joystick.Initialize(ArenaHudElementData.From(_joystick.Rect), settings);
        _joystick.Enable();
        // The base fills the view directly and not through the overridden SetLocked, so the stick
        // has to be hidden here.
        ShowStick(false);
    }

    protected override void SubscribeToEvents()
    {
        base.SubscribeToEvents();
        _activationButton.onPointerUp += OnActivationButtonReleased;
    }

    protected override void UnsubscribeFromEvents()
    {
        base.UnsubscribeFromEvents();
        _activationButton.onPointerUp -= OnActivationButtonReleased;
    }

    /// <summary>
    /// A change of lock during a press takes the stick away without waiting for the release, and
    /// does not itself call ButtonReleased.
    /// </summary>
    protected override void SetLocked(bool locked)
    {
        ShowStick(false);
        base.SetLocked(locked);
    }

    protected override void SetAlive(bool alive)
    {
        ShowStick(false);
        base.SetAlive(alive);
    }

    protected override void OnActivationButtonPressed(Pointer pointer)
    {
        base.OnActivationButtonPressed(pointer);
        ShowStick(true);
        onPointerDown?.Invoke(this);
    }

    private void OnActivationButtonReleased(Pointer pointer)
    {
        ShowStick(false);
        ability.ButtonReleased();
    }

    /// <summary>
    /// Only alphas change and nothing is deactivated, so the activation button that took the press
    /// stays active for the release.
    /// </summary>
    private void ShowStick(bool shown)
    {
        _abilityButtonView.canvasGroup.Alpha = shown ? 0 : 1;
        foreach (var group in _joystickCanvasGroups)
            group.Alpha = shown ? 1 : 0;
    }
}
