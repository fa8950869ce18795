namespace Kestrune.FeatureCharacterUI.Controller;

public sealed class CharacterUIHookController : ArenaHookController<CharacterUIHook>
{
    /// <summary>
    /// The HUD's plates along the top of the screen, which the bars and names of characters keep under, and the
    /// match's announcements, which do so while they show. A lesson adds its objective's, which stands under the map.
    /// </summary>
    public List<UiRect> keepUnder = [];

    protected override CharacterUIHook CreateHook() => new(game, arena, SceneObject);
}
