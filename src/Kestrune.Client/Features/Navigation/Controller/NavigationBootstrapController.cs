/*
 * Gives a character its Navigation model and, on initialization, deploys the NavigationCharacter
 * prefab to it.
 */
namespace Kestrune.FeatureNavigation.Controller;

public sealed class NavigationBootstrapController : CharacterBootstrapController
{
    public NavigationBootstrapController() =>
        lifecycle.onInitialize += () => DeployPrefabToCharacter(nameof(ResourceNames.NavigationCharacter));

    protected override void CreateModels() => character.components.AddEnabled(new Navigation(game, arena, character));
}
