namespace Kestrune.Content.Kit;

/// <summary>Fades in what a toggle shows while it is on, and slides its knob.</summary>
public sealed class ToggleLook(Toggle toggle, UiGroup lit, UiRect? knob = null) : UiBehaviour
{
    private const float Seconds = 0.1f;

    private bool _isSettled;

    protected override void OnEnable() => _isSettled = false;

    protected override void OnLateUpdate()
    {
        lit.Alpha = Scalar.MoveTowards(lit.Alpha, toggle.IsOn ? 1 : 0, _isSettled ? Clock.UnscaledDelta / Seconds : 1);
        knob?.SetAnchors(new Vector2(lit.Alpha, 0.5f), new Vector2(lit.Alpha, 0.5f));
        _isSettled = true;
    }
}
