/*
 * Creates the overlay inactive under the HUD's hook, gives it its character and only then
 * activates it.
 */
namespace Kestrune.Core.Controller;

/// <summary>Puts a character's overlay on the HUD.</summary>
public sealed class CharacterSetupUIController : CharacterBaseController
{
    public Template characterUITemplate = null!;

    private CharacterUIHook _characterUIHook = null!;

    public CharacterSetupUIController()
    {
        lifecycle.AddDependency<CharacterUIHook>(hook => _characterUIHook = hook);
        lifecycle.onInitialize += HandleInitialize;
    }

    private void HandleInitialize()
    {
        var overlay = characterUITemplate.InstantiateInactive(_characterUIHook.Get<SceneObject>());
        SetCharacterReferencesInInstance(overlay, character);
        overlay.Name = $"{character.displayName}_CharacterUI";
        overlay.ActiveSelf = true;
        // The overlay hangs under the HUD and not under the character, so it would outlive the
        // character without this.
        lifecycle.onDestroy += () => overlay.Destroy();
    }
}
