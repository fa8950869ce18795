/*
 * Builds two HUD counters, each a badge with a label that starts at "0", and stores that label in
 * a controller attached to the same object.
 */
using Kestrune.FeatureGold.Controller;
using Kestrune.FeatureKillCounter.Controller;

namespace Kestrune.Content.Features;

/// <summary>The counters of the HUD that show what a hero has won in this match.</summary>
public static class Tallies
{
    /// <summary>
    /// Only the kill counter gets a template name here; the gold counter is built by calling Gold
    /// directly.
    /// </summary>
    public static void Register(ContentLibrary library) => library.AddTemplate("KillCounter", Kills);

    public static SceneObject Gold()
    {
        var controller = new GoldOverlayUiController();
        return Ui.Counter(Theme.Badge(MaterialIconKind.Gold, Theme.Primary), "0").Width(200)
            .Bind(out controller._playerGoldLabel).With(controller);
    }

    private static SceneObject Kills()
    {
        var controller = new KillCounterController();
        return Ui.Counter(Theme.Badge(MaterialIconKind.Skull, Theme.Danger), "0").Width(160)
            .Bind(out controller._label).With(controller);
    }
}
