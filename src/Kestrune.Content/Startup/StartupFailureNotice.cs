namespace Kestrune.Content.Startup;

/// <summary>Shown in place of the loading screen when the game cannot be built.</summary>
internal static class StartupFailureNotice
{
    public static SceneObject Build()
    {
        var guard = new StartupGuard();
        var window = Ui.Window(
            "CANNOT START", 1100,
            Ui.Paragraph("", width: 980).Bind(out guard.reason),
            Ui.Button("QUIT", Theme.Danger).Bind(out guard.quitButton));
        return new SceneObject("Start-up guard")
            .Containing(Ui.Canvas("Notice", UiOrder.Alert, Ui.Backdrop(), window).Inactive().Bind(out guard.notice))
            .With(guard);
    }
}
