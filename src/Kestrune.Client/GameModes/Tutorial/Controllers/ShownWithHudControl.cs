using Kestrune.VeskInput;

namespace Kestrune.GameModeTutorial.Controller;

/// <summary>
/// Shows an object, such as the hint for a control's key, for as long as the tutorial lets that control of the HUD be
/// seen: a key whose control is still hidden does nothing yet.
/// </summary>
public sealed class ShownWithHudControl : Behaviour
{
    internal ArenaHudElement _element;
    internal SceneObject _target = null!;

    protected override void OnUpdate()
    {
        var shown = !VeskLocalCharacterInputController.ShouldHide(_element);
        if (_target.ActiveSelf != shown)
            _target.ActiveSelf = shown;
    }
}
