/*
 * Turns the token's events into a scene object under the overlay's hook: adding a prefab creates
 * the instance, and showing or hiding switches it to match IsShowing.
 */
using Kestrune.FeatureCharacterToken.Model;

namespace Kestrune.FeatureCharacterToken.Controller;

/// <summary>Hangs a character's token on its overlay, with which it moves and hides.</summary>
public sealed class CharacterTokenController : CharacterBaseController
{
    private CharacterToken _token = null!;
    private IHook _hook = null!;
    /// <summary>
    /// Null until a prefab is added; Refresh does nothing until then.
    /// </summary>
    private SceneObject? _instance;

    public CharacterTokenController()
    {
        lifecycle.AddDependency<PuppetUITopCenterHook>(hook => _hook = hook);
        lifecycle.AddDependencyImplicit<CharacterToken>(token => _token = token);
        lifecycle.onInitialize += () => _token.TryEnable();
        lifecycle.onObserve += HandleObserve;
    }

    private void HandleObserve()
    {
        lifecycle.Observe(_token.onShowToken, Refresh);
        lifecycle.Observe(_token.onHideToken, Refresh);
        lifecycle.Observe(_token.onAddPrefab, HandleAddPrefab);
    }

    private void HandleAddPrefab(ResourceNames name)
    {
        // Starts inactive, so that its character references are set before Refresh can switch it
        // on.
        _instance = check(arenaServices.resources.cache.Get(name)).InstantiateInactive(_hook.Get<SceneObject>());
        SetCharacterReferencesInInstance(_instance, character);
        // Catches up with a ShowToken that came before the prefab, when there was no instance to
        // switch.
        Refresh();
    }

    private void Refresh() => _instance?.ActiveSelf = _token.IsShowing;
}
