namespace Kestrune.Content.Kit;

/// <summary>
/// Lets Enter click its button whenever the player could, and Space too unless a text field has the keyboard, into
/// which Space types. Enter in a text field ends the typing and clicks, as a form's main button would: only a button
/// on the field's own canvas, so that Enter in a panel over a screen does not also press that screen's button.
/// </summary>
/// <param name="reachedAnywhere">
/// For a button that a click anywhere on it presses, as a screen-wide overlay: it counts as in reach while any of its
/// middle and corners shows, since what is held up over it often stands in the middle.
/// </param>
internal sealed class ConfirmShortcut(Button button, bool reachedAnywhere = false) : UiBehaviour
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
        _wasInReach = button.IsUsable && UiGroup.AlphaOf(SceneObject) > 0.5f && Shows();
        _typedInto = focus;
    }

    private bool Shows()
    {
        var (ui, area) = (World.Current.Get<UiSystem>(), Rect.ScreenArea);
        if (ui.ElementAt(area.Center)?.IsWithin(SceneObject) == true)
            return true;
        if (!reachedAnywhere)
            return false;
        // A little inside each corner, clear of the rim.
        var inset = area.Size * 0.02f;
        for (var corner = 0; corner < 4; corner++)
        {
            var point = new Vector2(
                corner % 2 == 0 ? area.Min.X + inset.X : area.Max.X - inset.X,
                corner < 2 ? area.Min.Y + inset.Y : area.Max.Y - inset.Y);
            if (ui.ElementAt(point)?.IsWithin(SceneObject) == true)
                return true;
        }

        return false;
    }

    private bool IsOnThisCanvas(TextField field) =>
        SceneObject.GetInParents<UiCanvas>() is { } canvas && field.SceneObject.IsWithin(canvas.SceneObject);
}
