namespace Kestrune.Content.Hud;

/// <summary>
/// The button with which the host of a waiting match starts it, low in the middle of the screen, under the count of
/// the heroes that have joined so far.
/// </summary>
internal static class HostStart
{
    public static SceneObject Build()
    {
        var controller = new HostStartButtonController();
        return Ui.Layer(
            "Host start",
            Ui.Column(
                16,
                Ui.Row(14, HudCounters.Joined(), Ui.Text("joined so far", 28)),
                Ui.Text("The match waits for you to start it", 28),
                Ui.Button("START MATCH", Theme.Primary, MaterialIconKind.Play).Size(480, 130).Bind(out controller._button))
            .Anchor(Corner.Bottom, 160).Inactive().Bind(out controller._root))
            .With(controller);
    }
}
