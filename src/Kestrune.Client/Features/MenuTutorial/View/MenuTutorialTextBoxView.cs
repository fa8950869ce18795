namespace Kestrune.FeatureMenuTutorial.View;

public sealed class MenuTutorialTextBoxView : UiBehaviour
{
    public Label tutorialLabel = null!;

    /// <summary>The element that the box's place is an offset from, held to the screen's middle or an edge's.</summary>
    public UiRect? origin;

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

    /// <summary>Measures the box's place from the middle of the screen's top or bottom edge, or its middle.</summary>
    public void SetMeasuredFrom(Corner? edge)
    {
        var point = new Vector2(0.5f, edge switch { Corner.Top => 1, Corner.Bottom => 0, _ => 0.5f });
        if (origin is { } rect && rect.AnchorMin != point)
            rect.SetAnchors(point, point);
    }

    public void Show() => SceneObject.ActiveSelf = true;
    public void Hide() => SceneObject.ActiveSelf = false;

    public void Reset()
    {
        SetAnchoredPosition(Vector3.Zero);
        Hide();
    }
}
