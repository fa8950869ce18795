namespace Kestrune.UI;

/// <summary>Flips an object on or off for as long as a button is held.</summary>
public sealed class ToggleActive : Behaviour
{
    internal CustomButton _button = null!;
    internal SceneObject? _target;

    protected override void OnWake()
    {
        if (_target is not { } target)
            return;
        _button.onPointerDown += Flip;
        _button.onPointerUp += Flip;

        void Flip(Pointer pointer) => target.ActiveSelf = !target.IsActive;
    }
}
