/*
 * Writes a count into a label and, while _hideOnZero is set, shows the badge for every number but
 * 0.
 */
namespace Kestrune.UI;

public sealed class NotificationBubble : Behaviour
{
    internal Label _numberLabel = null!;
    internal SceneObject _badge = null!;
    internal bool _hideOnZero = true;

    public void SetVisible(bool visible) => _badge.ActiveSelf = visible;

    public void SetNumber(int number)
    {
        _numberLabel.Text = number.ToString();
        if (_hideOnZero)
            SetVisible(number != 0);
    }
}
