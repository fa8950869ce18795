namespace Kestrune.Content.Kit;

/// <summary>
/// What a control sounds like under the pointer. It comes before the control on their object, and so hears a click
/// before that click can put the control out of use.
/// </summary>
public sealed class ControlSounds(Control control) : UiBehaviour, IHoverHandler, IClickHandler
{
    /// <summary>Replaces the sound that its kind of control has when clicked.</summary>
    public Sound? Click { get; set; }

    private bool SoundsOnPress => SceneObject.Get<AudioUIOnPointerDown>() is not null;

    private Sound Usual =>
        control is Toggle ? Sounds.Toggle : SceneObject.Get<BackShortcut>() is null ? Sounds.Tap : Sounds.Back;

    public void OnPointerEnter(Pointer pointer)
    {
        if (control.IsUsable)
            Sounds.Hover.Play();
    }

    public void OnPointerClick(Pointer pointer)
    {
        if (control.IsUsable && !SoundsOnPress)
            (Click ?? Usual).Play();
        else if (!control.Interactable)
            Sounds.Denied.Play();
    }

    void IHoverHandler.OnPointerExit(Pointer pointer) { }
}
