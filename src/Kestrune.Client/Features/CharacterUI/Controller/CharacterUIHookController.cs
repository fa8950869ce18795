namespace Kestrune.FeatureCharacterUI.Controller;

public sealed class CharacterUIHookController : ArenaHookController<CharacterUIHook>
{
    protected override CharacterUIHook CreateHook() => new(game, arena, SceneObject);
}
