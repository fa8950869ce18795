/*
 * Adds an enabled Patroller to the character when its models are created.
 */
namespace Kestrune.FeatureAI.Controller;

public sealed class AIPatrollerBootstrapController : CharacterBootstrapController
{
    protected override void CreateModels() => character.components.AddEnabled(new Patroller(game, arena, character));
}
