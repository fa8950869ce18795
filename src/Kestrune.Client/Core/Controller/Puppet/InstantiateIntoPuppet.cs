/*
 * Finds the anchor object behind a hook, creates the template's copy beneath it while inactive,
 * then places and shows it. The overloads taking a name look the template up first and continue in
 * their Template counterparts. Each needs its hook among the character's components beforehand,
 * except IntoParent, which takes the anchor from the caller. Positions and rotations are local to
 * the anchor.
 */
namespace Kestrune.Core.Controller;

/// <summary>Attaches a copy of a template under one of a character's hooks.</summary>
public static class InstantiateIntoPuppet
{
    public static Template GetResource(string resourceName) =>
        check(World.Current.Library.Find<Template>(resourceName), () => $"There is no template {resourceName}");

    public static SceneObject IntoPuppet(
        Character character, string resourceName, Vector3 position, Quaternion rotation) =>
        IntoPuppet(character, GetResource(resourceName), position, rotation);

    public static SceneObject IntoPuppet(
        Character character, Template template, Vector3 position, Quaternion rotation) =>
        IntoParent(character, template, AnchorOf<PuppetHook>(character), position, rotation);

    public static SceneObject IntoFeedback(
        Character character, string resourceName, Vector3 position, Quaternion rotation) =>
        IntoFeedback(character, GetResource(resourceName), position, rotation);

    /// <summary>
    /// CharacterFeedbackHookController supplies this hook while it is enabled, so calls belong
    /// within that time.
    /// </summary>
    public static SceneObject IntoFeedback(
        Character character, Template template, Vector3 position, Quaternion rotation) =>
        IntoParent(character, template, AnchorOf<CharacterFeedbackHook>(character), position, rotation);

    public static SceneObject IntoCasting(
        Character character, string resourceName, Vector3 position, Quaternion rotation) =>
        IntoCasting(character, GetResource(resourceName), position, rotation);

    /// <summary>Keeps the template's own offset, as long in the world whatever the puppet's scale.</summary>
    public static SceneObject IntoCasting(Character character, Template template, Vector3 position, Quaternion rotation)
    {
        var instance = template.InstantiateInactive(AnchorOf<CastingHook>(character));
        // Dividing cancels the puppet's scale: an offset of 1 at scale 2 becomes 0.5, which is 1
        // again in the world. It is read here because Show overwrites the local position.
        var offset = instance.LocalPosition / AnchorOf<PuppetHook>(character).Scale.Z;
        // The template's own rotation is kept and combined with the given one, where the other
        // methods replace it.
        return Show(character, instance, position + offset, instance.LocalRotation * rotation);
    }

    public static SceneObject IntoParent(
        Character character, Template template, SceneObject parent, Vector3 position, Quaternion rotation) =>
        Show(character, template.InstantiateInactive(parent), position, rotation);

    /// <summary>
    /// The hook is only a holder; the scene object it carries becomes the parent.
    /// </summary>
    private static SceneObject AnchorOf<T>(Character character) where T : class, IHook =>
        character.components.Get<T>().Get<SceneObject>();

    /// <summary>
    /// The pose is assigned before ActiveSelf, so the copy is already in place when it becomes
    /// active. The character's visibility items are refreshed last, with the copy active.
    /// </summary>
    private static SceneObject Show(Character character, SceneObject instance, Vector3 position, Quaternion rotation)
    {
        (instance.LocalPosition, instance.LocalRotation, instance.ActiveSelf) = (position, rotation, true);
        character.RefreshVisibilityItems();
        return instance;
    }
}
