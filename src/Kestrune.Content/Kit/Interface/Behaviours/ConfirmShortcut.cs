namespace Kestrune.Content.Kit;

/// <summary>
/// Lets Enter click its button whenever the player could, and Space too unless a text field has the keyboard, into
/// which Space types. Enter in a text field ends the typing and clicks, as a form's main button would.
/// </summary>
internal sealed class ConfirmShortcut(Button button) : UiBehaviour
{
    private readonly Pointer _pointer = new(InputEvent.Mouse);

    /// <summary>A frame ago, so that the key that closes one screen does not also close the one behind it.</summary>
    private bool _wasInReach;

    protected override void OnDisable() => _wasInReach = false;

    protected override void OnUpdate()
    {
        var input = World.Current.Input;
        var typing = World.Current.Get<UiSystem>().Focus is TextField;
        if (_wasInReach && ((input.WasPressed(Key.Space) && !typing) || input.WasPressed(Key.Enter)))
            ((IClickHandler)button).OnPointerClick(_pointer);
        // As Escape does, a key waits for the button to show: a jump with Space as a screen fades in does not press it.
        _wasInReach = button.IsUsable && UiGroup.AlphaOf(SceneObject) > 0.5f
            && World.Current.Get<UiSystem>().ElementAt(Rect.ScreenArea.Center)?.IsWithin(SceneObject) == true;
    }
}
