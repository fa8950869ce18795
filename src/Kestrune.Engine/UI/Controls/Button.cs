namespace Kestrune.Engine.UI;

public class Button : Control, IClickHandler
{
    /// <summary>Listeners run in the order in which they were added.</summary>
    public event Action? Clicked;


    public virtual void OnPointerClick(Pointer pointer)
    {
        if (IsUsable)
            Clicked?.Invoke();
    }
}
