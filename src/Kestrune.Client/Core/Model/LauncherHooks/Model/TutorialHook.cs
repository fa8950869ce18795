namespace Kestrune.Core.Model;

/// <summary>Holds a menu element that a tutorial step can point at.</summary>
public sealed class TutorialHook(
    Game inGame,
    SceneObject inHook,
    UiImage? inFrame,
    string inCodeName,
    bool belongsToWorldSpaceCanvas,
    bool shouldSkipFrame,
    SceneObject? interactableElement = null)
    : MenuHook(inGame, inHook)
{
    public string codeName { get; set; } = inCodeName;

    /// <summary>The image that highlights the element.</summary>
    public UiImage? frame { get; } = inFrame;

    public bool belongsToWorldSpaceCanvas { get; } = belongsToWorldSpaceCanvas;
    public bool shouldSkipFrame { get; } = shouldSkipFrame;
    public SceneObject? interactableElement { get; } = interactableElement;

    public override bool MustBeUnique() => false;
}
