namespace Kestrune.FeatureMainUI.View;

/// <summary>A fill whose width is a share of its container's.</summary>
public sealed class ProgressbarView : Behaviour
{
    public UiRect _container = null!;
    public UiRect _fill = null!;
    public UiImage _fillImage = null!;

    private float _cachedRatio;
    private float _measuredWidth;

    public float GetWidthRatio() => _cachedRatio;

    public void SetWidthRatio(float ratio)
    {
        (_cachedRatio, _measuredWidth) = (Scalar.Clamp01(ratio), _container.Width);
        _fill.ExtraSize = _fill.ExtraSize with { X = _cachedRatio * _measuredWidth };
    }

    public void Refresh() => SetWidthRatio(_cachedRatio);
    public void SetWidth(float width) => _fill.ExtraSize = new Vector2(width, 0);
    public void SetColor(Color color) => _fillImage.Color = color;
    public void SetRatio0() => SetWidthRatio(0);
    public void SetRatioQuarter() => SetWidthRatio(0.25f);
    public void SetRatioHalf() => SetWidthRatio(0.5f);
    public void SetRatio1() => SetWidthRatio(1);

    // A ratio may be set before the first layout, and the window may be resized after it.
    protected override void OnLateUpdate()
    {
        if (_cachedRatio > 0 && _container.Width != _measuredWidth)
            Refresh();
    }
}
