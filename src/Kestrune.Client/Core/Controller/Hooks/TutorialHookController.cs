namespace Kestrune.Core.Controller;

/// <summary>Files a menu element under a code name, so that a tutorial step can point at it.</summary>
public sealed class TutorialHookController : GameBaseController
{
    public string codeName = "";
    public bool belongsToWorldSpaceCanvas;
    public bool shouldSkipFrame;
    public UiImage? frameGraphics;

    /// <summary>When off, the element's view calls <see cref="EnableHook"/> as it is shown.</summary>
    internal bool _autoEnable = true;

    internal SceneObject _rootTransform = null!;
    internal SceneObject? _interactableElement = null;

    private TutorialHookCollection? _hooks;
    private bool _delayEnableHook;

    public TutorialHookController()
    {
        lifecycle.AddDependency<TutorialComponents>(
            tutorial => _hooks = tutorial?.components.Get<TutorialHookCollection>() ?? _hooks);
        lifecycle.onInitialize += HandleInitialize;
    }

    public void EnableHook()
    {
        _delayEnableHook = _hooks is null;
        _hooks?.AddHook(CreateHook());
    }

    private TutorialHook CreateHook() => new(
        game, _rootTransform, frameGraphics, codeName, belongsToWorldSpaceCanvas, shouldSkipFrame,
        _interactableElement);

    private void HandleInitialize()
    {
        if (!string.IsNullOrEmpty(codeName) && (_autoEnable || _delayEnableHook))
            EnableHook();
    }
}
