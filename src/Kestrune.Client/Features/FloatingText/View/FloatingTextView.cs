namespace Kestrune.FeatureFloatingText.View;

/// <summary>A few words that drift away from a place in the world, and fade.</summary>
public sealed class FloatingTextView : BaseViewBehaviour, IFloatingTextView
{
    private const float LowLift = 0.5f;

    public Label tmLabel = null!;

    /// <summary>Drifts, within <see cref="root"/>.</summary>
    public UiRect animRoot = null!;

    /// <summary>Follows the place in the world.</summary>
    public UiRect root = null!;

    public float viewportSmoothing = 5;
    public float heightMulitplier = 2.8f;
    public float heightOffset = 1.75f;
    public float fullAlphaDuration = 1;

    /// <summary>The seconds of fading away that follow.</summary>
    public float fadeInDuration = 1;

    /// <summary>How widely the ends of the drifts are scattered, in canvas units.</summary>
    public float endPointMeanOffset = 100;

    public Vector2 endLocalPosition;

    private SmoothedVector3 smoothedViewportPosition;
    private UiRect _canvasRect = null!;
    private SceneObject? _owner;
    private Vector3 _anchor;
    private float _lift;
    private Color _color;
    private Vector2 _end;
    private float _age;

    public void Setup(UiCanvas canvas) => _canvasRect = canvas.Rect;
    public void Hide() => SceneObject.ActiveSelf = false;

    public void Show(string text, Color color, float scale, SceneObject owner)
    {
        Show(text, color, scale, owner.Position, noFullCharHeightAdjustment: false);
        _owner = owner;
    }

    public void Show(string text, Color color, float scale, Vector3 position, bool noFullCharHeightAdjustment)
    {
        (_owner, _anchor, _color, _age) = (null, position, color, 0);
        _lift = noFullCharHeightAdjustment ? LowLift : heightOffset * heightMulitplier;
        _end = endLocalPosition + new Vector2(QVRandom.NextFloat() - 0.5f, QVRandom.NextFloat()) * endPointMeanOffset;
        smoothedViewportPosition.Reset();
        tmLabel.Text = text;
        tmLabel.SceneObject.LocalScale = new Vector3(scale);
        SceneObject.SiblingIndex = int.MaxValue;

        // A view taken over in mid-flight must play its entrance again.
        Hide();
        SceneObject.ActiveSelf = true;
        Place();
    }

    protected override void OnLateUpdate()
    {
        _age += Clock.Delta;
        if (_age >= fullAlphaDuration + fadeInDuration)
            Hide();
        else
            Place();
    }

    private void Place()
    {
        if (_owner.IsLive())
            _anchor = _owner.Position;
        if (Camera.Main is { } camera)
        {
            var onCanvas =
                (camera.WorldToViewport(_anchor + Vector3.Up * _lift).XY - new Vector2(0.5f)) * _canvasRect.Size;
            root.AnchoredPosition =
                smoothedViewportPosition.Sample(onCanvas.WithZ(0), Clock.Delta * viewportSmoothing).XY;
        }

        animRoot.AnchoredPosition = _end * (_age / (fullAlphaDuration + fadeInDuration));
        tmLabel.Color = _color.WithAlpha(_color.A * (1 - Scalar.Clamp01((_age - fullAlphaDuration) / fadeInDuration)));
    }
}
