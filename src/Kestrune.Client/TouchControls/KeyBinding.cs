namespace Kestrune.VeskInput;

/// <summary>Lets keys press and hold a control, just as a finger on it would.</summary>
[ExecutionOrder(InputOrder.KeysExecutionOrder)]
public sealed class KeyBinding(Control control, params Key[] keys) : UiBehaviour
{
    private const int PointerId = -3;

    private readonly Pointer _pointer = new(PointerId);

    /// <summary>The keys do nothing while this control of the HUD is hidden.</summary>
    public ArenaHudElement element { get; set; }

    public Key[] keys { get; set; } = keys;
    public bool isHeld { get; private set; }

    protected override void OnDisable() => Release();

    // A press lasts a frame at least, however short the stroke, so that a stick gets to read it.
    protected override void OnUpdate()
    {
        var input = World.Current.Input;
        var (wasPressed, isDown) = (false, false);
        foreach (var key in keys)
            (wasPressed, isDown) = (wasPressed || input.WasPressed(key), isDown || input.IsHeld(key));

        if (wasPressed || !isDown)
            Release();
        if (wasPressed && control.IsUsable && !VeskLocalCharacterInputController.ShouldHide(element))
            Press();
    }

    private void Press()
    {
        (isHeld, _pointer.Position) = (true, Rect.ScreenArea.Center);
        control.OnPointerDown(_pointer);
        (control as IClickHandler)?.OnPointerClick(_pointer);
    }

    private void Release()
    {
        if (!isHeld)
            return;
        isHeld = false;
        control.OnPointerUp(_pointer);
    }
}
