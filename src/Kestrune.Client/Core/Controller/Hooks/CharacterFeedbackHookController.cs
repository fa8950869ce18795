/*
 * Supplies its scene object to the character's components as the CharacterFeedbackHook.
 */
namespace Kestrune.Core.Controller;

public sealed class CharacterFeedbackHookController : CharacterHookController<CharacterFeedbackHook>
{
    protected override CharacterFeedbackHook CreateHook() => new(game, arena, character, SceneObject);
}
