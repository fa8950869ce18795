namespace Kestrune.Engine.UI;

/// <summary>Reports clicks on the links of the label beside it.</summary>
public sealed class LinkListener : UiBehaviour, IClickHandler
{
    public event Action<string>? Clicked;

    public void OnPointerClick(Pointer pointer)
    {
        if (SceneObject.Require<Label>().LinkAt(pointer.Position) is { } link)
            Clicked?.Invoke(link);
    }

    protected override void OnWake() => SceneObject.Require<Label>().CatchesPointer = true;
}
