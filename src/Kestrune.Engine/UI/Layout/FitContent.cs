/*
 * Sets the chosen lengths of its element to what the IMeasured content beside it asks for, one
 * axis per Apply, and touches the LayoutPass when switched on or off.
 */
namespace Kestrune.Engine.UI;

/// <summary>Sizes its element to the text or the layout on it.</summary>
public sealed class FitContent : UiBehaviour
{
    public FitContent() => IsLayoutMember = true;

    public bool Width
    {
        get;
        set => SetLaidOut(ref field, value);
    }
    public bool Height
    {
        get;
        set => SetLaidOut(ref field, value);
    }
    public Vector2 MinSize
    {
        get;
        set => SetLaidOut(ref field, value);
    }
    public Vector2 MaxSize
    {
        get;
        set => SetLaidOut(ref field, value);
    } = new(float.MaxValue);

    protected override void OnEnable() => LayoutPass.Touch(SceneObject);
    protected override void OnDisable() => LayoutPass.Touch(SceneObject);

    internal void Apply(Axis axis)
    {
        // Without such content the length stays as it is. Content that measures 300 under a
        // maximum of 200 gets 200.
        if ((axis == Axis.Horizontal ? Width : Height) && SceneObject.Get<IMeasured>() is { } content)
            Rect.SetLength(axis, Scalar.Clamp(content.Measure(axis), MinSize[(int)axis], MaxSize[(int)axis]));
    }
}
