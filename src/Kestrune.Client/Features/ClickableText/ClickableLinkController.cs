namespace Kestrune.UI;

/// <summary>Turns a click on a link in a text into the game's event for it.</summary>
public class ClickableLinkController : GameBaseController, IClickHandler
{
    internal Label _textMessage = null!;

    public void OnPointerClick(Pointer pointer)
    {
        if (_textMessage.LinkAt(pointer.Position) is not { Length: > 0 } id)
            return;

        log.Low($"Open link {id}");
        game.UrlClicked(id);
    }
}
