using Kestrune.FeatureFloatingText.Controller;
using Kestrune.FeatureFloatingText.View;

namespace Kestrune.Content.Hud;

/// <summary>The numbers and words that rise from a fight.</summary>
public static class CombatTexts
{
    private static readonly AnimationClip Pop = new AnimationClip("Pop", 0.22f).Eased(Ease.Out).Scale(0.5f, 1.35f, 1);

    public static PuppetFloatingTextController OnPuppet() => new()
    {
        hitFloatingTextColor = Color.White,
        hitHighGroundFloatingTextColor = Theme.Orange.Lighter(0.15f),
        hurtFloatingTextColor = Theme.Danger,
        missedFloatingTextColor = PuppetFloatingTextController.MissColor,
        healedFloatingTextColor = Theme.Confirm.Lighter(0.25f),
        deathFloatingTextColor = Theme.Danger,
        pickupGoldColor = Theme.Primary,
    };

    /// <param name="banners">The plates along the top that the texts keep under while they show.</param>
    internal static SceneObject Display(UiCanvas canvas, IReadOnlyList<UiRect>? banners = null) =>
        Ui.Layer("Floating texts").With(
            new FloatingTextDisplayController
            {
                canvasObject = canvas,
                floatingTextPrefab = new Template("Floating text", () => Text(banners ?? [])),
            });

    // Below the score and the clock in the middle and the tally of kills on the right, by half a line of text.
    private const float TopBarDepth = 240;

    // Starts clear above the name, which stands over the health bar, and drifts aside.
    private static SceneObject Text(IReadOnlyList<UiRect> banners)
    {
        var view = new FloatingTextView
        {
            heightMulitplier = 3.05f,
            viewportSmoothing = 12,
            fullAlphaDuration = 0.6f,
            fadeInDuration = 0.4f,
            endPointMeanOffset = 120,
            endLocalPosition = new Vector2(50, 0),
            ceiling = TopBarDepth,
            keepClearOf = banners,
        };
        var drifting = Ui.Element("Drift", Ui.Title("", 46).Bind(out view.tmLabel)).With(new Animator(Pop));
        var root = Ui.Element("Floating text", drifting);
        (view.root, view.animRoot) = (root.Rect, drifting.Rect);
        return root.With(view);
    }
}
