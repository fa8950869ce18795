namespace Kestrune.Engine.UI;

/// <summary>Sizes its element to the text or the layout on it.</summary>
public sealed class FitContent : UiBehaviour
{
    public FitContent() => IsLayoutMember = true;

    public bool Width { get; set; }
    public bool Height { get; set; }
    public Vector2 MinSize { get; set; }
    public Vector2 MaxSize { get; set; } = new(float.MaxValue);

    internal void Apply(Axis axis)
    {
        if ((axis == Axis.Horizontal ? Width : Height) && SceneObject.Get<IMeasured>() is { } content)
            Rect.SetLength(axis, Scalar.Clamp(content.Measure(axis), MinSize[(int)axis], MaxSize[(int)axis]));
    }
}
