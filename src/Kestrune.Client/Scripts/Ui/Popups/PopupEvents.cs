/*
 * Gives each popup button an event named after its class and field, so the name follows a rename.
 */
namespace Kestrune.UI;

public sealed class PopupEvents : Events
{
    public Event onPositiveButtonClick = new($"{nameof(PopupEvents)}.{nameof(onPositiveButtonClick)}");
    public Event onNegativeButtonClick = new($"{nameof(PopupEvents)}.{nameof(onNegativeButtonClick)}");
    public Event onCloseButtonClick = new($"{nameof(PopupEvents)}.{nameof(onCloseButtonClick)}");
}
