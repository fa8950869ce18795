namespace Kestrune.VeskInput;

/// <summary>
/// An on-screen stick. It reads how far its knob is from its disc, or what the keys and the mouse say.
/// </summary>
[ExecutionOrder(InputOrder.JoystickBaseExecutionOrder)]
public abstract class VeskJoystickBase : UiBehaviour, IVeskJoystick, ICustomizableHUDElement
{
    /// <summary>In screen pixels.</summary>
    public const float NORMAL_SENSITIVY_RADIUS = 100;

    /// <summary>The share of the disc's width by which keys push the knob.</summary>
    private const float KeyTravel = 0.3f;

    public DynamicPositionJoystickBehaviour dynamicPositionBehaviour = null!;
    public ExtendingRadiusJoystickBehaviour extendingRadiusBehaviour = null!;
    public UiRect initialPositionRect = null!;
    public UiRect joystickCenter = null!;
    public UiRect joystickBackground = null!;
    public UiRect activationRect = null!;

    private float _relativeDistance;

    /// <summary>A fraction of the radius.</summary>
    public float deadzone { get; set => field = Scalar.Clamp01(value); }

    public float radius { get; private set; } = NORMAL_SENSITIVY_RADIUS;

    /// <summary>In canvas units.</summary>
    public float size { get; private set; } = 1;

    public Vector2 normalizedDirection { get; private set; }
    public bool keyboardPressed { get; private set; }
    public bool inDeadZone { get; private set; } = true;
    public bool initialized { get; private set; }
    public bool IsBeingPressed => isTouched || keyboardPressed;

    private bool isTouched => dynamicPositionBehaviour.IsBeingPressed || extendingRadiusBehaviour.IsBeingPressed;

    public Vector3 ConvertRawUIToWorldSpace() => (normalizedDirection * _relativeDistance).OnGround;

    public void Initialize(ArenaHudElementData entry, ArenaHUDElementSizesAsset settings)
    {
        InitializePositionControllers(entry, settings);
        initialized = true;
    }

    public void Enable() => SceneObject.ActiveSelf = true;

    public void ResetPosition()
    {
        dynamicPositionBehaviour.ResetJoystickPosition();
        extendingRadiusBehaviour.ResetJoystickPosition();
    }

    /// <summary>
    /// A finger works the stick anywhere in its area; the mouse, which aims over the world, only on it.
    /// </summary>
    public bool Takes(int pointerId, Vector2 position) =>
        pointerId != InputEvent.Mouse || initialPositionRect.Contains(position);

    /// <param name="direction">As a knob's offset: the radius is a full push.</param>
    protected abstract bool ShouldOverrideWithKeyboard(out Vector2 direction);

    protected override void OnUpdate()
    {
        if (!initialized)
            return;

        var wasKeyed = keyboardPressed;
        keyboardPressed = ShouldOverrideWithKeyboard(out var direction);
        if (!isTouched && (keyboardPressed || wasKeyed))
            ShowPush(keyboardPressed ? direction / radius : Vector2.Zero);
        if (!keyboardPressed)
            direction = (joystickCenter.SceneObject.Position - joystickBackground.SceneObject.Position).XY;

        inDeadZone = direction.Length() / radius < deadzone;
        _relativeDistance = inDeadZone ? 0 : direction.Length() / radius;
        normalizedDirection = inDeadZone ? Vector2.Zero : direction.Normalized;
    }

    private void InitializePositionControllers(ArenaHudElementData entry, ArenaHUDElementSizesAsset settings)
    {
        dynamicPositionBehaviour.Enabled = !entry.ExtendedRadius;
        extendingRadiusBehaviour.Enabled = entry.ExtendedRadius;
        size = settings.Find(entry.Element)?.SizeAt(entry.SizePercentage) ?? Rect.Width;
        entry.ApplyTo(Rect, settings);
    }

    private void ShowPush(Vector2 push) => joystickCenter.SceneObject.LocalPosition =
        initialPositionRect.SceneObject.LocalPosition + (push.LimitedTo(1) * joystickBackground.Width * KeyTravel)
            .WithZ(0);
}
