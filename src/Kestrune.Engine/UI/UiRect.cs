namespace Kestrune.Engine.UI;

/// <summary>
/// The rectangle of an interface element, held to its parent's by anchors. The object's position is the pivot's;
/// either may be set. World positions are screen pixels, and every change reaches the children inside the call.
/// </summary>
public sealed class UiRect : Behaviour
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _extraSize = new(100);
    private Vector2 _anchorPoint;

    private UiRect()
    {
    }

    /// <summary>A fraction of the parent's rectangle, from its bottom left.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>What it measures beyond the span of its anchors; with the anchors together, its size.</summary>
    public Vector2 ExtraSize
    {
        get => _extraSize;
        set => Change(ref _extraSize, value);
    }

    /// <summary>The pivot's offset from its place between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => SceneObject.LocalPosition.XY - _anchorPoint;
        set => SceneObject.LocalPosition = (value + _anchorPoint).WithZ(SceneObject.LocalPosition.Z);
    }

    public Vector2 Size
    {
        get => Area.Size;
        set => ExtraSize = value - ParentArea.Size * (_anchorMax - _anchorMin);
    }

    public float Width
    {
        get => Area.Width;
        set => SetLength(Axis.Horizontal, value);
    }

    public float Height
    {
        get => Area.Height;
        set => SetLength(Axis.Vertical, value);
    }

    /// <summary>From the lower anchor to the bottom-left corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _extraSize * _pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper anchor to the top-right corner.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _extraSize * (Vector2.One - _pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>In the object's own space, where the pivot is the origin.</summary>
    public Rect Area { get; private set; }

    /// <summary>The upright box of screen pixels around it.</summary>
    public Rect ScreenArea
    {
        get
        {
            var center = ToScreen(Area.Center);
            var reach = Vector2.Max(
                Vector2.Abs(ToScreen(Area.Max) - center),
                Vector2.Abs(ToScreen(Area.Min with { Y = Area.Max.Y }) - center));
            return Rect.FromCorners(center - reach, center + reach);
        }
    }

    private Rect ParentArea => SceneObject.Parent?.Get<UiRect>()?.Area ?? default;

    public Vector2 ToScreen(Vector2 local) => SceneObject.PointToWorld(local.WithZ(0)).XY;
    public Vector2 ToLocal(Vector2 screen) => SceneObject.PointToLocal(screen.WithZ(0)).XY;

    public bool Contains(Vector2 screen) =>
        SceneObject.Scale is { X: not 0, Y: not 0 } && Area.Contains(ToLocal(screen));

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        var changed = (min, max) != (_anchorMin, _anchorMax);
        (_anchorMin, _anchorMax) = (min, max);
        Refresh();
        // Gauges put their knobs at the same place every frame.
        if (changed)
            LayoutPass.TouchIfRead(SceneObject);
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        ExtraSize = max - min;
        AnchoredPosition = min + _extraSize * _pivot;
    }

    public void SetLength(Axis axis, float length)
    {
        var (index, extra) = ((int)axis, _extraSize);
        extra[index] = length - ParentArea.Size[index] * (_anchorMax - _anchorMin)[index];
        ExtraSize = extra;
    }

    /// <summary>Covers the parent, and follows its size.</summary>
    public void Stretch(Insets margin = default)
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        SetOffsets(margin.Min, margin.Min - margin.Total);
    }

    /// <summary>Runs the layouts on and below it now, without waiting for the end of the frame.</summary>
    public void RebuildLayout() => LayoutPass.Run(SceneObject);

    /// <summary>What the pointer's search found among the object's behaviours, and when.</summary>
    internal HitSearch.Parts? SearchParts { get; set; }

    internal int SearchPartsStamp { get; set; }

    internal static UiRect Of(SceneObject target)
    {
        if (target.Get<UiRect>() is { } rect)
            return rect;
        rect = target.Add(new UiRect());
        target.OwnRect = rect;
        rect.Refresh();
        LayoutPass.TouchIfRead(target);
        return rect;
    }

    internal void JoinParent(bool keepWorldPose)
    {
        var position = SceneObject.LocalPosition;
        // Kept in place means kept in size too: a box stretched across its old parent must not take the new one's.
        if (keepWorldPose)
            _extraSize = Area.Size - ParentArea.Size * (_anchorMax - _anchorMin);
        Refresh();
        if (keepWorldPose)
            SceneObject.LocalPosition = position;
        LayoutPass.TouchIfRead(SceneObject);
    }

    /// <summary>A layout puts its items back where it wants them, so moving one is a change for its pass.</summary>
    internal void Moved()
    {
        if (SceneObject.Parent?.Get<Layout>() is not null)
            LayoutPass.Touch(SceneObject.Parent);
    }

    protected override void OnEnable() => LayoutPass.TouchIfRead(SceneObject);
    protected override void OnDisable() => LayoutPass.TouchIfRead(SceneObject);

    protected override void OnDestroy() => SceneObject.OwnRect = null;

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        setting = value;
        Refresh();
        LayoutPass.TouchIfRead(SceneObject);
    }

    private void Refresh()
    {
        var parent = ParentArea;
        var anchorPoint = parent.Min + parent.Size * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
        if (anchorPoint != _anchorPoint)
        {
            var anchored = AnchoredPosition;
            _anchorPoint = anchorPoint;
            AnchoredPosition = anchored;
        }

        var size = parent.Size * (_anchorMax - _anchorMin) + _extraSize;
        var area = new Rect(-size * _pivot, size);
        if (area == Area)
            return;
        Area = area;
        HitSearch.Outdate();
        foreach (var child in SceneObject.Children)
            child.Get<UiRect>()?.Refresh();
    }
}

public static class UiRectAccess
{
    extension(SceneObject target)
    {
        /// <summary>The object's rectangle; asking for it makes the object an interface element.</summary>
        public UiRect Rect => UiRect.Of(target);
    }
}
