namespace Kestrune.Engine.UI;

/// <summary>A value along a horizontal track. Made not interactable, it serves as a gauge.</summary>
public sealed class Slider : Control, IDragHandler
{
    private float _value;

    public event Action<float>? Changed;

    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public bool WholeNumbers { get; set; }
    public UiImage? Bar { get; set; }

    /// <summary>Travels the width of its parent.</summary>
    public UiRect? Knob { get; set; }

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

    public void SetSilently(float value) => _value = Scalar.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);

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

    protected override void OnLateUpdate()
    {
        Bar?.FillAmount = Fraction;
        Knob?.SetAnchors(Knob.AnchorMin with { X = Fraction }, Knob.AnchorMax with { X = Fraction });
    }
}
