/*
 * Builds the settings window of a match and binds its switch, drop-down and buttons into one
 * overlay controller. The sound switch is the exception, as it carries a toggle component of its
 * own. The window starts hidden inside a content layer, while the controller sits on the canvas
 * around it.
 */
using Kestrune.FeatureArenaSettings.Controller;

namespace Kestrune.Content.Hud;

internal static class MatchSettings
{
    public static SceneObject Build()
    {
        var settings = new ArenaSettingsOverlayController();
        var qualities = ArenaSettingsOverlayController.Qualities.Select(quality => quality.ToString());
        // Needs a current world whose library holds the game config. The flag behind the switch
        // means muted, so the switch starts from its opposite.
        var sound = new UiMuteSoundFxToggle
        {
            gameConfig = World.Current.Library.Get<GameConfig>(GameConfig.RESOURCE_NAME),
        };
        var window = Ui.Window(
            "SETTINGS", 900,
            Ui.Column(
                12,
                Ui.Setting("Music", Ui.Switch().Named("Music switch").Bind(out settings._musicToggle)),
                Ui.Setting("Sound effects", Ui.Switch(!FeaturesToggled.MuteSfx.isOn).Named("Sound switch").With(sound)),
                Ui.Setting("Graphics", Ui.DropDown(qualities).Width(300).Bind(out settings._qualityDropDown)),
                Ui.Setting(
                    "On-screen controls",
                    Ui.Button("EDIT LAYOUT", Theme.Secondary, MaterialIconKind.CursorMove).Size(372, 80)
                        .Bind(out settings._customizeHudButton))),
            Ui.Row(
                32,
                Ui.Button("LEAVE MATCH", Theme.Danger).Width(384).Bind(out settings._leaveButton),
                Ui.Button("RESUME", Theme.Primary).Width(384).Bind(out Button resume))).Closable(out var close);

        // Both buttons are out results of building the window, so this has to come after it.
        settings._closeButtons = [resume, close];
        // Only the content is made inactive, not the canvas that carries the controller.
        settings.contentContainer = Ui.Layer("Content", Ui.Dimmer(), window).Entering().Inactive();
        return Ui.Canvas("Match settings", UiOrder.Dialog, settings.contentContainer).With(settings);
    }
}
