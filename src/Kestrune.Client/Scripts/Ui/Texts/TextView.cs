namespace Kestrune.UI;

/// <summary>Writes to the first label on or below an object; where there is none, it does nothing.</summary>
public sealed class TextView(SceneObject? labelObject = null)
{
    private Label? _label;

    public bool isValid => labelObject.IsLive();
    public bool wasValidated { get; private set; }
    public SceneObject? sceneObject => labelObject;

    public void SetText(string text) => TryValidateTexts()?.Text = text;
    public void SetTextFormat(string format, params object[] args) => SetText(string.Format(format, args));
    public void SetColor(Color color) => TryValidateTexts()?.Color = color;
    public void GetText(out string text) => text = TryValidateTexts()?.Text ?? "";

    private Label? TryValidateTexts()
    {
        if (!wasValidated)
            (_label, wasValidated) = (labelObject?.GetInChildren<Label>(includeInactive: true), true);
        return _label;
    }
}
