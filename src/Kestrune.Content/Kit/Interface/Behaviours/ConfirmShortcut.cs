namespace Kestrune.Content.Kit;

/// <summary>
/// Lets Enter click its button whenever the player could, and Space too unless a text field has the keyboard, into
/// which Space types. Enter in a text field ends the typing and clicks, as a form's main button would: only a button
/// on the field's own canvas, so that Enter in a panel over a screen does not also press that screen's button.
/// </summary>
internal sealed class ConfirmShortcut(Button button) : UiBehaviour
{
    private readonly Pointer _pointer = new(InputEvent.Mouse);

    /// <summary>A frame ago, so that the key that closes one screen does not also close the one behind it.</summary>
    private bool _wasInReach;

    /// <summary>
    /// The text field that had the keyboard a frame ago: the Enter that ends its typing takes the keyboard from it
    /// before this button looks.
    /// </summary>
    private TextField? _typedInto;

    protected override void OnDisable() => (_wasInReach, _typedInto) = (false, null);

    protected override void OnUpdate()
    {
        var input = World.Current.Input;
        var focus = World.Current.Get<UiSystem>().Focus as TextField;
        var space = input.WasPressed(Key.Space) && focus is null;
        var enter = input.WasPressed(Key.Enter) && ((_typedInto ?? focus) is not { } field || IsOnThisCanvas(field));
        if (_wasInReach && (space || enter))
            ((IClickHandler)button).OnPointerClick(_pointer);
        // As Escape does, a key waits for the button to show: a jump with Space as a screen fades in does not press it.
        _wasInReach = button.IsUsable && UiGroup.AlphaOf(SceneObject) > 0.5f
            && World.Current.Get<UiSystem>().ElementAt(Rect.ScreenArea.Center)?.IsWithin(SceneObject) == true;
        _typedInto = focus;
    }

    private bool IsOnThisCanvas(TextField field) =>
        SceneObject.GetInParents<UiCanvas>() is { } canvas && field.SceneObject.IsWithin(canvas.SceneObject);
}
