/*
 * Writes the same text into every label listed, replacing what stood there.
 */
namespace Kestrune.FeatureHUDMessages.View;

public sealed class HUDMessageView : Behaviour
{
    internal List<Label> _textLabels = [];

    public void SetText(string text)
    {
        foreach (var label in _textLabels)
            label.Text = text;
    }
}
