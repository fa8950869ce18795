namespace Kestrune.Engine.UI;

/// <summary>Places the active children, from the top left. While it is disabled they stay where they are.</summary>
public abstract class Layout : UiBehaviour, IMeasured
{
    private readonly List<UiRect> _items = [];

    protected Layout() => IsLayoutMember = true;

    public Insets Padding
    {
        get;
        set => SetLaidOut(ref field, value);
    }

    /// <summary>Where the children gather when they leave room over.</summary>
    public Corner Alignment
    {
        get;
        set => SetLaidOut(ref field, value);
    } = Corner.Center;

    public float Measure(Axis axis) => MeasureItems(axis, Items()) + Padding.Total[(int)axis];

    internal void Arrange(Axis axis) =>
        ArrangeItems(axis, Items(), Rect.Size[(int)axis] - Padding.Total[(int)axis]);

    protected override void OnEnable() => LayoutPass.Touch(SceneObject);
    protected override void OnDisable() => LayoutPass.Touch(SceneObject);

    private protected abstract float MeasureItems(Axis axis, List<UiRect> items);
    private protected abstract void ArrangeItems(Axis axis, List<UiRect> items, float room);

    /// <summary>The part of the spare room that comes before the children, counted from the left or the top.</summary>
    private protected float Lead(Axis axis, float spare) =>
        spare * (axis == Axis.Horizontal ? Alignment.ToPoint().X : 1 - Alignment.ToPoint().Y);

    private protected void Put(UiRect item, Axis axis, float start, float length)
    {
        item.SetLength(axis, length);
        var position = item.SceneObject.LocalPosition;
        if (axis == Axis.Horizontal)
            position.X = Rect.Area.X + Padding.Left + start + length * item.Pivot.X;
        else
            position.Y = Rect.Area.Max.Y - Padding.Top - start - length * (1 - item.Pivot.Y);
        item.SceneObject.LocalPosition = position;
    }

    private List<UiRect> Items()
    {
        _items.Clear();
        foreach (var child in SceneObject.Children)
        {
            if (child.ActiveSelf && child.Get<LayoutItem>() is not { Ignored: true } && child.Get<UiRect>() is { } item)
                _items.Add(item);
        }

        return _items;
    }
}
