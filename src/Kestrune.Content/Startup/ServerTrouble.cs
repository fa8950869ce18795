/*
 * Builds one canvas with two layers, a busy spinner and a restart dialog, both inactive at first
 * and bound to the RemoteRequestUIHandler on the canvas, which also receives the restart button
 * and the empty label.
 */
using Kestrune.FeatureBackend.Controller;

namespace Kestrune.Content.Startup;

/// <summary>The spinner for a slow server, and the dialog that offers a restart once it is lost.</summary>
internal static class ServerTrouble
{
    public static SceneObject Build()
    {
        // Made first, because the Bind calls below write into its fields.
        var handler = new RemoteRequestUIHandler();
        var window = Ui.Window(
            "CONNECTION LOST", 900,
            Ui.Badge(MaterialIconKind.LanDisconnect, Theme.Danger).Size(130),
            Ui.Paragraph("", width: 780).Bind(out handler._errorRestartLabel),
            Ui.Button("RESTART", Theme.Primary, MaterialIconKind.Restart).Width(400)
                .Bind(out handler._errorRestartButton));
        return Ui.Canvas(
                "Server trouble", UiOrder.Alert,
                Ui.Layer("Busy", Ui.Dimmer(), Ui.Spinner()).Entering().Inactive().Bind(out handler._spinnerUI),
                Ui.Layer("Restart", Ui.Dimmer(), window).Entering().Inactive().Bind(out handler._errorRestartUI))
            .With(handler);
    }
}
