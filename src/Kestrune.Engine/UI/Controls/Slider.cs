namespace Kestrune.Engine.UI;

/// <summary>A value along a horizontal track. Made not interactable, it serves as a gauge.</summary>
public sealed class Slider : Control, IDragHandler
{
    private float _value;
    private float _min;
    private float _max = 1;
    private UiImage? _bar;
    private UiRect? _knob;

    public event Action<float>? Changed;

    // The bar and the knob are set whenever what they show may have moved, not every frame: a match shows a gauge
    // for each hero's health and armour, and most of them stand still.
    public float Min
    {
        get => _min;
        set
        {
            _min = value;
            Show();
        }
    }

    public float Max
    {
        get => _max;
        set
        {
            _max = value;
            Show();
        }
    }

    public UiImage? Bar
    {
        get => _bar;
        set
        {
            _bar = value;
            Show();
        }
    }

    /// <summary>Travels the width of its parent.</summary>
    public UiRect? Knob
    {
        get => _knob;
        set
        {
            _knob = value;
            Show();
        }
    }

    public float Value
    {
        get => Scalar.Clamp(_value, Min, Max);
        set
        {
            var previous = Value;
            SetSilently(value);
            if (Value != previous)
                Changed?.Invoke(Value);
        }
    }

    public float Fraction
    {
        get => Scalar.InverseLerp(Min, Max, Value);
        set => Value = Scalar.Lerp(Min, Max, value);
    }

    public void SetSilently(float value)
    {
        _value = Scalar.Clamp(value, Min, Max);
        Show();
    }

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public bool WantsDrag(Pointer pointer) => IsUsable;
    public void OnDragBegin(Pointer pointer) { }
    public void OnDragEnd(Pointer pointer) { }

    public void OnDrag(Pointer pointer)
    {
        var track = Knob?.SceneObject.Parent?.Rect ?? Rect;
        if (IsUsable)
            Fraction = Scalar.InverseLerp(track.Area.X, track.Area.Max.X, track.ToLocal(pointer.Position).X);
    }

    private void Show()
    {
        _bar?.FillAmount = Fraction;
        _knob?.SetAnchors(_knob.AnchorMin with { X = Fraction }, _knob.AnchorMax with { X = Fraction });
    }
}
