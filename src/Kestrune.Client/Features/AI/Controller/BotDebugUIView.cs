/*
 * Passes a bot's debug text on to its label.
 */
namespace Kestrune.FeatureAI.Controller;

public sealed class BotDebugUIView : Behaviour
{
    internal Label _debugText = null!;

    public void SetText(string text) => _debugText.Text = text;
}
