namespace Kestrune.Content.Kit;

/// <summary>Makes a control's face swell under the pointer, sink when pressed and go grey when out of use.</summary>
public sealed class ControlFeel(Control control, UiGroup face) : UiBehaviour
{
    private const float Quickness = 28;

    // From -1, pressed, to 1, hovered.
    private float _lift;

    /// <summary>Units by which the longer side grows under the pointer.</summary>
    public float Swell { get; set; } = 12;

    /// <summary>Cleared for a control that shows in its own way that it is out of use.</summary>
    public bool Greys { get; set; } = true;

    protected override void OnEnable() => _lift = 0;

    protected override void OnLateUpdate()
    {
        var wanted = !control.IsUsable ? 0 : control.IsPressed ? -1 : control.IsHovered ? 1 : 0;
        _lift = MathF.Abs(wanted - _lift) < 0.02f
            ? wanted
            : float.Lerp(wanted, _lift, MathF.Exp(-Quickness * Clock.UnscaledDelta));
        face.Greyed = Greys && !control.Interactable;
        face.Brightness = _lift * 0.07f;
        face.SceneObject.LocalScale =
            new Vector3(1 + _lift * Swell / MathF.Max(MathF.Max(Rect.Width, Rect.Height), 100));
    }
}
