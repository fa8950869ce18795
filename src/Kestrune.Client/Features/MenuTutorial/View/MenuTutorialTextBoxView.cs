namespace Kestrune.FeatureMenuTutorial.View;

public sealed class MenuTutorialTextBoxView : UiBehaviour
{
    public Label tutorialLabel = null!;

    public void SetAnchoredPosition(Vector3 position) => Rect.AnchoredPosition = position.XY;
    public void SetPosition(Vector3 position) => SceneObject.Position = position;
    public void AddOffset(Vector3 offset) => Rect.AnchoredPosition += offset.XY;
    public void SetSize(Vector3 size) => Rect.Size = size.XY;
    public void SetText(string? text) => tutorialLabel.Text = text ?? "";

    /// <summary>Holds a label that fits its words at the widest it may take, or lets it shrink to them again.</summary>
    public void SetAtWidest(bool atWidest)
    {
        if (tutorialLabel.SceneObject.Get<FitContent>() is { } fit)
            fit.MinSize = fit.MinSize with { X = atWidest ? fit.MaxSize.X : 0 };
    }
    public void Show() => SceneObject.ActiveSelf = true;
    public void Hide() => SceneObject.ActiveSelf = false;

    public void Reset()
    {
        SetAnchoredPosition(Vector3.Zero);
        Hide();
    }
}
