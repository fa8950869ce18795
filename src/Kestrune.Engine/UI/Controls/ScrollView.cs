namespace Kestrune.Engine.UI;

/// <summary>Slides a child that is larger than this element, by wheel or by drag, and lets it coast.</summary>
public sealed class ScrollView : UiBehaviour, IDragHandler, IWheelHandler
{
    public const float UnitsPerNotch = 140;

    private const float Friction = 6;

    /// <summary>Units a second below which the content stops coasting.</summary>
    private const float CoastingSpeed = 20;

    /// <summary>How much each frame of a drag counts towards the speed at which the content coasts on.</summary>
    private const float DragSpeedWeight = 0.4f;

    /// <summary>The shortest thumb, as a share of its track.</summary>
    private const float ShortestThumb = 0.1f;

    private float _dragStart;

    // Where the content stood at the end of the last frame, from which a drag's speed is measured.
    private float _lastOffset;
    private bool _isDragged;

    public Axis Direction { get; set; } = Axis.Vertical;

    /// <summary>A child anchored, and pivoted, at the edge where the list begins: the top or the left.</summary>
    public UiRect Content { get; set; } = null!;

    /// <summary>Spans the part of its parent that matches the part of the content in sight.</summary>
    public Graphic? Thumb { get; set; }

    /// <summary>Units a second, away from the beginning.</summary>
    public float Velocity { get; set; }

    public float Range => MathF.Max(Along(Content.Size - Rect.Size), 0);

    /// <summary>How far it has scrolled from the beginning.</summary>
    public float Offset
    {
        get => Along(Content.AnchoredPosition) * Sign;
        set => Content.AnchoredPosition =
            Content.AnchoredPosition.WithElement((int)Direction, Scalar.Clamp(value, 0, Range) * Sign);
    }

    /// <summary>0 at the top or left, 1 at the far end.</summary>
    public float Fraction
    {
        get => Scalar.InverseLerp(0, Range, Offset);
        set => (Offset, Velocity) = (value * Range, 0);
    }

    private float Sign => Direction == Axis.Vertical ? 1 : -1;

    /// <summary>The offset that brings an element of the content to the middle, as far as the ends allow.</summary>
    public float OffsetCentering(UiRect element)
    {
        Rect.RebuildLayout();
        var miss = Rect.Area.Center - Rect.ToLocal(element.ScreenArea.Center);
        return Scalar.Clamp(Offset + Along(miss) * Sign, 0, Range);
    }

    public void ScrollTo(UiRect element) => (Offset, Velocity) = (OffsetCentering(element), 0);

    public void OnDragBegin(Pointer pointer) => (_dragStart, _isDragged) = (Offset, true);
    public void OnDragEnd(Pointer pointer) => _isDragged = false;

    public void OnDrag(Pointer pointer) =>
        Offset = _dragStart + Along(Rect.ToLocal(pointer.Position) - Rect.ToLocal(pointer.PressPosition)) * Sign;

    public void OnWheel(Vector2 notches) => Velocity += (notches.X - notches.Y) * UnitsPerNotch * Friction;

    protected override void OnDisable() => Velocity = 0;

    protected override void OnLateUpdate()
    {
        var decay = MathF.Exp(-Friction * Clock.UnscaledDelta);
        if (!_isDragged)
        {
            var wanted = Offset + Velocity * (1 - decay) / Friction;
            Offset = wanted;
            Velocity = wanted < 0 || wanted > Range || MathF.Abs(Velocity) < CoastingSpeed ? 0 : Velocity * decay;
        }
        else if (Clock.UnscaledDelta > 0)
        {
            Velocity = float.Lerp(Velocity, (Offset - _lastOffset) / Clock.UnscaledDelta, DragSpeedWeight);
        }

        PlaceThumb();
        _lastOffset = Offset;
    }

    private float Along(Vector2 vector) => vector[(int)Direction];

    private void PlaceThumb()
    {
        Thumb?.Enabled = Range > 1;
        if (Thumb is not { Enabled: true })
            return;
        var span = MathF.Max(Along(Rect.Size) / Along(Content.Size), ShortestThumb);
        var start = (Direction == Axis.Vertical ? 1 - Fraction : Fraction) * (1 - span);
        Thumb.Rect.SetAnchors(
            Vector2.Zero.WithElement((int)Direction, start), Vector2.One.WithElement((int)Direction, start + span));
    }
}
