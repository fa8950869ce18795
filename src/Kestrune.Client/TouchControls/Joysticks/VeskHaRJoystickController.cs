namespace Kestrune.VeskInput;

/// <summary>The stick that a held ability button turns into. Held by its key, it aims at the pointer.</summary>
[ExecutionOrder(InputOrder.HaRJoystickExecutionOrder)]
public sealed class VeskHaRJoystickController : VeskJoystickBase
{
    /// <summary>Keeps a pointer at the hero's feet just outside the dead zone, where it would not be heard.</summary>
    private const float LeastPush = 0.01f;

    internal KeyBinding _keyBinding = null!;

    private PointerAim? _pointerAim;
    private Ability _ability = null!;

    public void Serve(Ability ability, PointerAim? pointerAim) => (_ability, _pointerAim) = (ability, pointerAim);

    protected override bool ShouldOverrideWithKeyboard(out Vector2 direction)
    {
        direction = Vector2.Zero;
        if (!_keyBinding.isHeld || _pointerAim is null)
            return false;

        var offset = _pointerAim.Offset();
        var (nearest, farthest) =
            (AbilityUtils.GetScaledDistance(_ability, 0), AbilityUtils.GetScaledDistance(_ability, 1));
        var push = farthest > nearest ? Scalar.InverseLerp(nearest, farthest, offset.Length()) : 1;
        direction = offset.Normalized * radius * MathF.Max(push, deadzone + LeastPush);
        return true;
    }
}
