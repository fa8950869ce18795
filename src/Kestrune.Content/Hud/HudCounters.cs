/*
 * Builds the counters that pair an icon with a text, and registers two of them, the countdown and
 * the players alive, as templates under their resource names. The count of joined players is not
 * registered; its caller builds it directly. Each builder makes a fresh controller, so no two
 * counters share a label.
 */
using Kestrune.FeatureCountdownTimer.Controller;
using Kestrune.FeaturePlayerCounters.Controller;

namespace Kestrune.Content.Hud;

/// <summary>The clock and the head counts, which each game mode puts where it wants them.</summary>
public static class HudCounters
{
    public static void Register(ContentLibrary library)
    {
        library.AddTemplate(nameof(ResourceNames.CountdownTimer), Countdown);
        library.AddTemplate(nameof(ResourceNames.PlayersAliveCounter), Alive);
    }

    public static SceneObject Joined()
    {
        var controller = new PlayerSessionCounterController();
        return Heads().Bind(out controller._label).With(controller);
    }

    private static SceneObject Alive()
    {
        var controller = new PlayersAliveCounterController();
        return Heads().Bind(out controller._label).With(controller);
    }

    private static SceneObject Countdown()
    {
        var controller = new CountdownTimerController();
        // Bind fills the controller's label before With attaches the controller, so it never
        // arrives without one.
        return Counter(MaterialIconKind.TimerSand, Theme.Violet, "--:--").Width(210).Bind(out controller._label).With(
            controller);
    }

    /// <summary>
    /// Both head counts go through here, so a change of icon, colour or width reaches the two
    /// alike.
    /// </summary>
    private static SceneObject Heads() => Counter(MaterialIconKind.AccountGroup, Theme.Secondary, "0").Width(160);

    private static SceneObject Counter(MaterialIconKind icon, Color color, string text) =>
        Ui.Counter(Theme.Badge(icon, color), text);
}
