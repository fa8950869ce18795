/*
 * Places the touch controls by the current HUD layout and, each frame, passes what the sticks and
 * held ability buttons read to the local hero. OnEnable hooks up the events and starts Bind, which
 * applies the layout, waits for the local character and the main camera, and then offers each slot
 * the ability at its index. Slots report their controllers through AbilityCreationCallback, and
 * the held ones are kept in harInputControllers for OnUpdate to poll. _character stays null until
 * Bind has got that far, and until then OnUpdate only refreshes which HUD elements are hidden.
 */
namespace Kestrune.VeskInput;

/// <summary>Lays the HUD's controls out, and turns what they read into the input of the player's hero.</summary>
[ExecutionOrder(InputOrder.LocalCharacterInputExecutionOrder)]
public sealed partial class VeskLocalCharacterInputController : Behaviour
{
    /// <summary>A held ability that is never dragged aims straight ahead, as near as it can.</summary>
    private const float SeedMagnitude = 0.01f;

    public VeskInputSafeZone leftSafeZone = null!;
    public VeskInputSafeZone rightSafeZone = null!;
    public ArenaHUDElementSizesAsset settings = null!;
    public VeskMovementInputController movementInputController = null!;
    public VeskAimingInputController aimingInputController = null!;
    public VeskJumpInputController jumpInputController = null!;

    /// <summary>By ability index.</summary>
    public VeskAbilitySlotController[] abilitySlots = [];

    public Template harAbilityPrefab = null!;
    public Template activeAbilityPrefab = null!;
    public Template passiveAbilityPrefab = null!;
    public Dictionary<ArenaHudElement, CanvasRaycasterPair> canvasRaycasterPairs = [];

    /// <summary>
    /// Filled by AbilityCreationCallback. OnEnable and OnDisable both walk it, so that press
    /// handlers are added and removed in pairs.
    /// </summary>
    private readonly List<VeskHaRAbilityInputController> harInputControllers = [];
    private InputHelper _movement;
    private InputHelper _aiming;
    private Quaternion cameraRotation = Quaternion.Identity;
    private Game _game = null!;
    private Character? _character;
    private Routine? _initializationRoutine;

    /// <summary>From 0, at rest or in the dead zone, to 1.</summary>
    public float aimingMagnitude => _aiming.clampedMagnitude;

    public PointerAim? pointerAim => aimingInputController.pointerAim;

    public void TryJump() => _character?.jump.TryJump();

    protected override void OnEnable()
    {
        // OnDisable empties the hide requests without touching the canvases, so visibility has to
        // be worked out afresh here.
        hudVisibilityDirtied = true;
        ApplyHideRequests();
        CustomizableHUDController.onCloseScreen += HandleCloseCustomHud;
        jumpInputController.jumpButton.onPointerDown += TryJump;

        // A HUD that was switched off and on again keeps the buttons it made.
        foreach (var held in harInputControllers)
            held.onPointerDown += OnActivationButtonPressed;

        // A hero that is already bound is kept. Running Bind again would subscribe
        // HandleAbilityCreation a second time.
        if (_character is not null)
            return;
        // The HUD may be switched off and on while Bind is still waiting, and two routines running
        // together would both bind the hero.
        _initializationRoutine?.Stop();
        _initializationRoutine = StartRoutine(Bind());
    }

    protected override void OnDisable()
    {
        CustomizableHUDController.onCloseScreen -= HandleCloseCustomHud;
        jumpInputController.jumpButton.onPointerDown -= TryJump;
        foreach (var held in harInputControllers)
            held.onPointerDown -= OnActivationButtonPressed;

        foreach (var requesters in _arenaHudHideRequests.Values)
            requesters.Clear();
    }

    protected override void OnUpdate()
    {
        if (_character is { enabled: true } hero)
        {
            SendMovement(hero);
            SendAim(hero);
            foreach (var held in harInputControllers)
            {
                // Inside the dead zone nothing is sent, so the seed from the press, or the last
                // aim outside the zone, is not overwritten from here.
                if (held is { initialized: true, IsBeingPressed: true, inDeadZone: false })
                    held.ability.SetRawInput(held.ConvertRawUIToWorldSpace(), cameraRotation);
            }
        }

        // Kept outside the hero check, so that elements can be hidden before a hero is bound.
        ApplyHideRequests();
    }

    private IEnumerable<Wait> Bind()
    {
        yield return Wait.NextFrame;
        // ApplyUserLayout reads _game, so this has to come first.
        _game = Game.GetInstance();
        if (!ApplyUserLayout() || _game.components.GetOptional<Arena>() is not { } arena)
            yield break;

        yield return Wait.Until(() => arena.GetLocalCharacter() is not null);
        yield return Wait.NextFrame;
        yield return Wait.Until(() => arena.components.GetOptional<MainCamera>() is not null);
        // Only the yaw is kept, so the camera's tilt does not enter the rotation given with stick
        // input.
        cameraRotation = Quaternion.FromYaw(arena.components.Get<MainCamera>().rotation.EulerAngles.Y);
        _character = arena.GetLocalCharacter()!;
        aimingInputController.pointerAim = _character.transform.GetInChildren<PointerAim>();
        _character.abilities.events.onAbilityControllerCreated += HandleAbilityCreation;
        // Abilities created before the subscription above raise no event for it, so each slot is
        // tried once by hand. HandleAbilityCreation skips a slot whose setupDone is true.
        for (var index = 0; index < abilitySlots.Length; index++)
            HandleAbilityCreation(index);
    }

    private bool ApplyUserLayout()
    {
        if (ArenaHudLayoutAsset.TryLoadCurrent(_game, LayOut))
            return true;

        // With no layout to load, just the two sticks are enabled, and the false result makes Bind
        // stop before it looks for a hero.
        warning(ArenaHudLayoutAsset.DefaultIsMissing);
        movementInputController.Enable();
        aimingInputController.Enable();
        return false;
    }

    private void LayOut(ArenaHudData layout)
    {
        // The default may finish loading after the match has been left.
        if (!IsAlive)
            return;

        // The sticks trade sides for a left-handed layout: movement goes to the right zone and
        // aiming to the left.
        movementInputController.SetSafeZone(layout.leftHanded ? rightSafeZone : leftSafeZone);
        aimingInputController.SetSafeZone(layout.leftHanded ? leftSafeZone : rightSafeZone);
        foreach (var entry in layout.elements)
        {
            var control = ControlOf(entry.Element);
            control?.Initialize(entry, settings);
            control?.Enable();
        }
    }

    /// <summary>
    /// Anything but the sticks and the jump button is looked up among the ability slots. If no slot
    /// is configured for the element the result is null, and LayOut skips the entry.
    /// </summary>
    private ICustomizableHUDElement? ControlOf(ArenaHudElement element) => element switch
    {
        ArenaHudElement.MovementJoystick => movementInputController,
        ArenaHudElement.AimingJoystick => aimingInputController,
        ArenaHudElement.JumpButton => jumpInputController,
        _ => Array.Find(abilitySlots, slot => slot.config.hudElement == element),
    };

    private void HandleCloseCustomHud() => ApplyUserLayout();
    private void TryJump(Pointer pointer) => TryJump();

    private void HandleAbilityCreation(int index)
    {
        // An index past the last slot gives null and is ignored, so a hero may have more abilities
        // than the HUD has slots.
        if (abilitySlots.ElementAtOrDefault(index) is { setupDone: false } slot
            && _character!.GetAbility(index) is { } ability)
            slot.SetupAbilityController(this, ability, AbilityCreationCallback);
    }

    private void AbilityCreationCallback(IAbilityInputController controller)
    {
        if (controller is not VeskHaRAbilityInputController held)
            return;
        held.onPointerDown += OnActivationButtonPressed;
        harInputControllers.Add(held);
    }

    /// <summary>
    /// The hero's forward goes with the identity rotation because, unlike a stick's reading, it
    /// must not be turned by the camera.
    /// </summary>
    private void OnActivationButtonPressed(VeskHaRAbilityInputController held) =>
        held.ability.SetRawInput(_character!.forward * SeedMagnitude, Quaternion.Identity);

    private void SendMovement(Character hero)
    {
        var (stick, isDisabled) = (movementInputController, (bool)hero.modifiedDefinition.movement.inputDisabled);
        // Disabled input sends a zero vector even when the stick is not initialized yet. With
        // input allowed, an uninitialized stick sends nothing.
        if (!isDisabled && !stick.initialized)
            return;

        _movement.rawInput = isDisabled ? Vector3.Zero : stick.ConvertRawUIToWorldSpace();
        _movement.PopulateCameraRelatedFields(cameraRotation);
        hero.input.UpdateMovement(_movement.normalizedInput * stick.size, stick.IsBeingPressed);
    }

    private void SendAim(Character hero)
    {
        var stick = aimingInputController;
        var isPushed = stick is { IsBeingPressed: true, inDeadZone: false };
        // A released stick, or one in the dead zone, stores zero, so that aimingMagnitude does not
        // keep the last push.
        _aiming.rawInput = isPushed ? stick.ConvertRawUIToWorldSpace() : Vector3.Zero;
        _aiming.PopulateCameraRelatedFields(cameraRotation);
        // While attacks are disabled the hero gets its own forward, but _aiming still holds the
        // push, so aimingMagnitude goes on reporting it.
        var direction = isPushed && !hero.isAttackDisabled ? _aiming.cameraRelativeInput : hero.forward;
        hero.input.UpdateConeAttack(direction, stick.IsBeingPressed);
    }

    /// <summary>
    /// Returns at once unless hudVisibilityDirtied is set, so a change to the hide requests shows
    /// only if the flag is raised with it.
    /// </summary>
    private void ApplyHideRequests()
    {
        if (!hudVisibilityDirtied)
            return;
        hudVisibilityDirtied = false;
        foreach (var (element, pair) in canvasRaycasterPairs)
            pair.SetHidden(ShouldHide(element));
    }
}
