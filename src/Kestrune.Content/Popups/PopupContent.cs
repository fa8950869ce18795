/*
 * Registers the general notice and the info screens, and offers a dialog for missing currency that
 * other screens build into their own trees.
 */
namespace Kestrune.Content.Popups;

/// <summary>The notices that belong to no one screen.</summary>
internal static class PopupContent
{
    public static void Register(ContentLibrary library)
    {
        library.AddView<OneButtonPopupView>(Notice);
        InfoScreens.Register(library);
    }

    /// <summary>For a screen that sells something to contain.</summary>
    public static SceneObject InsufficientCurrency(out InsuficientCurrencyPopupController controller) => Ui.PopupDialog(
        controller = new InsuficientCurrencyPopupController(),
        Ui.Popup("NOT ENOUGH", "You cannot afford this yet. Play matches and claim rewards to earn more."));

    /// <summary>
    /// Header and body start empty and "OK" is only a first caption: all three are bound so that
    /// the view can set them for each notice.
    /// </summary>
    private static SceneObject Notice(OneButtonPopupView view) => Ui.View(
        view, UiOrder.Alert,
        Ui.Dimmer(),
        Ui.Window(
            "", 900,
            Ui.Paragraph("", 780, 36).Bind(out view._bodyLabel),
            Ui.Button("OK", Theme.Primary).Width(400).Bind(out view._positiveButton)
                .Bind(out view._positiveButtonLabel))
            .Bind(out view._headerLabel));
}
