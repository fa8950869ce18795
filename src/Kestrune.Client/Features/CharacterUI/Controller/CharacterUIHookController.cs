namespace Kestrune.FeatureCharacterUI.Controller;

public sealed class CharacterUIHookController : ArenaHookController<CharacterUIHook>
{
    /// <summary>
    /// The HUD's plates along the top of the screen, which the bars and names of characters keep under, and the
    /// match's announcements, which do so while they show. A lesson adds its objective's, which stands under the map.
    /// </summary>
    public List<UiRect> keepUnder = [];

    /// <summary>
    /// Plates that the followed hero's bars and name alone keep under, wherever they stand at the moment: a lesson's
    /// objective, which comes in over the middle of the screen, where those bars stand, and slides away to the side.
    /// </summary>
    public List<UiRect> followedKeepsUnder = [];

    /// <summary>
    /// Buttons in a corner of the screen, which the bars and names of characters step aside from at their own height:
    /// held down under them, those of a character beneath would pass under their edge, and they are too narrow to hide
    /// them for long. The arrows at the edges keep off them too, as they are drawn over the arrows.
    /// </summary>
    public List<UiRect> keepBeside = [];

    /// <summary>
    /// The controls along the bottom of the screen, the sticks, the jump and ability buttons and the carried items, which
    /// the bars and names of characters step clear of by the nearest way, aside or up: drawn under them, those of a
    /// character behind them could not be read.
    /// </summary>
    public List<UiRect> keepClearOf = [];

    /// <summary>
    /// Whether one of <see cref="keepClearOf"/> shows at the moment: not while its own canvas is off, as the controls
    /// that a lesson hides are, nor while it holds nothing, as an ability's place without an ability and the carried
    /// items without any do.
    /// </summary>
    public static bool Shows(UiRect control) => control.SceneObject.IsActive
        && control.SceneObject.Get<UiCanvas>() is not { Enabled: false } && control.SceneObject.Children.Length > 0;

    protected override CharacterUIHook CreateHook() => new(game, arena, SceneObject);
}
