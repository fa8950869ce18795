namespace Kestrune.Content.Kit;

/// <summary>Lets Space or Enter click its button, whenever the player could.</summary>
internal sealed class ConfirmShortcut(Button button) : UiBehaviour
{
    private readonly Pointer _pointer = new(InputEvent.Mouse);

    /// <summary>A frame ago, so that the key that closes one screen does not also close the one behind it.</summary>
    private bool _wasInReach;

    protected override void OnDisable() => _wasInReach = false;

    protected override void OnUpdate()
    {
        var input = World.Current.Input;
        if (_wasInReach && (input.WasPressed(Key.Space) || input.WasPressed(Key.Enter)))
            ((IClickHandler)button).OnPointerClick(_pointer);
        _wasInReach = button.IsUsable
            && World.Current.Get<UiSystem>().ElementAt(Rect.ScreenArea.Center)?.IsWithin(SceneObject) == true;
    }
}
