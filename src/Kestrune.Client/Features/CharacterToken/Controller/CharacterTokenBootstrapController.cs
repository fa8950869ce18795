/*
 * Adds the token model to the character's components, and deploys the token's prefab to the
 * character when the controller is initialized.
 */
using Kestrune.FeatureCharacterToken.Model;

namespace Kestrune.FeatureCharacterToken.Controller;

public sealed class CharacterTokenBootstrapController : CharacterBootstrapController
{
    public CharacterTokenBootstrapController() =>
        lifecycle.onInitialize += () => DeployPrefabToCharacter(nameof(ResourceNames.CharacterToken));

    protected override void CreateModels() => character.components.Add(new CharacterToken(game, arena, character));
}
