namespace Kestrune.Content.Kit;

/// <summary>
/// Fills the grey face of a button that is out of use for a while with its own colour, from left to right, as the wait
/// runs out: a wait that shows how long it has left, where a plain grey button would look broken.
/// </summary>
public sealed class ReadySweep(Control control, UiImage face, UiRect sweep, UiRect fill, Func<float> readiness)
    : UiBehaviour
{
    private readonly Sprite? _ready = face.Sprite;
    private readonly Sprite _waiting = Theme.Face(Theme.Disabled);

    protected override void OnLateUpdate()
    {
        var waits = !control.Interactable;
        face.Sprite = waits ? _waiting : _ready;
        sweep.SceneObject.ActiveSelf = waits;
        if (!waits)
            return;
        fill.Width = Rect.Width;
        sweep.Width = Rect.Width * Scalar.Clamp01(readiness());
    }
}
