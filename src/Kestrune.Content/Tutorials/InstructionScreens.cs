/*
 * Supplies the library with a builder for each instruction view. When a builder runs, it makes its
 * cards and passes them with the view to Build, which sets the view's timeout, close button and
 * animator and wraps the cards in a window over a dimmer. The screens differ only in title and
 * cards, so a change to Build or Card reaches them all.
 */
using Kestrune.Content.Hud;
using Kestrune.FeatureTutorial.Controller;
using Kestrune.FeatureTutorial.View;
using Icons = Material.Icons.MaterialIconKind;

namespace Kestrune.Content.Tutorials;

/// <summary>Each explains one mechanic in three cards, with keys and mouse as well as fingers.</summary>
internal static class InstructionScreens
{
    private const string Desktop = "KEYS & MOUSE";
    private const string Touch = "TOUCH";

    /// <summary>
    /// The view comes from the library, and its type decides which screen is built. The strings
    /// after a card's text are drawn as key caps, so they must agree with the keys that the text
    /// names.
    /// </summary>
    public static void Register(ContentLibrary library)
    {
        library.AddView<TutorialShootingInstructionView>(view => Build(
            view, "ATTACKING",
            Card(Icons.Spear, Theme.Danger, "GET CLOSE", "You attack by yourself when an enemy is in front of you."),
            Card(Icons.MouseLeftClick, Theme.Secondary, Desktop, "Hold the left button to aim at the pointer."),
            Card(Icons.GestureSwipe, Theme.Teal, Touch, "Drag the right stick towards your target.")));
        library.AddView<TutorialTapAbilityInstructionView>(view => Build(
            view, "ABILITIES",
            Card(Icons.Fire, Theme.Orange, "CAST", "Most abilities work at once, and then recharge."),
            Card(Icons.Keyboard, Theme.Secondary, Desktop, "Press the key that is shown on the button.", "Q", "E", "R"),
            Card(Icons.GestureTap, Theme.Teal, Touch, "Tap the ability's button.")));
        // The caps follow the order of the sentence, E before Q, not that of the keyboard.
        library.AddView<TutorialHARInstructionView>(view => Build(
            view, "TAP OR AIM",
            Card(Icons.RunFast, Theme.Violet, "TWO KINDS", "Dash needs a press. The Fireball needs a target."),
            Card(Icons.Keyboard, Theme.Secondary, Desktop, "Press E to dash. Aim with the mouse, then press Q.",
                "E", "Q"),
            Card(Icons.GestureTap, Theme.Teal, Touch, "Tap to dash. Aim with the right stick, then cast.")));
        library.AddView<TutorialPassiveAbilityInstructionView>(view => Build(
            view, "YOUR THIRD ABILITY",
            Card(Icons.Keyboard, Theme.Secondary, Desktop, "Healing mends your wounds. Press R when you are hurt.", "R"),
            Card(Icons.GestureTap, Theme.Teal, Touch, "Tap its button when you are hurt."),
            Card(Icons.Autorenew, Theme.Violet, "PASSIVES", "Later you will find abilities that are always on.")));
        library.AddView<TutorialTDMInstructionView>(view => Build(
            view, "TEAM DEATHMATCH",
            Card(Icons.AccountGroup, Theme.Secondary, "TEAM UP", "Blue heroes are your allies. Stay close to them."),
            Card(Icons.SwordCross, Theme.Danger, "SCORE", "Every red hero who falls is a point for your team."),
            Card(Icons.HeartPulse, Theme.Confirm, "COME BACK", "If you fall, you are back in a few seconds.")));
    }

    /// <summary>
    /// The window is 1440 wide: three cards of 420 with two gaps of 32 take 1324, and a fourth
    /// would need 1776.
    /// </summary>
    private static SceneObject Build(TutorialInstructionScreenBase view, string title, params SceneObject[] cards)
    {
        view.TimeoutSeconds = 15;
        // It may be closed only once the player has had a moment to read it, and fills with gold until then.
        var close = Ui.WaitingButton("GOT IT", Theme.Primary, Icons.CheckBold, () => view.ClosingReadiness)
            .Size(400, 110).AnswersKeys().AnswersEscape();
        // No click action is given to the button here; the view receives it through this property
        // instead.
        view.CloseButton = close.Require<Button>();
        // The figure stays outside the layout, so she can lean out past the window's lower left
        // corner without shifting the cards.
        var window = Ui.Window(title, 1440, Ui.Row(32, cards), close)
            .Containing(Guide.Figure(300).Anchor(Corner.BottomLeft).Moved(-110, -90).OutsideLayout());
        // The view's Skip trigger is handed to the transitions, and the animator that plays them
        // is written into the view below.
        var graph = UiMotion.Transitions(When.Trigger(TutorialInstructionScreenBase.Skip));
        return Ui.View(view, UiOrder.Tutorial, graph, out view._animator, Ui.Dimmer(), window);
    }

    /// <summary>
    /// Offsets are from the card's centre, upwards, except the paragraph's, which is from the top.
    /// With a height of 520, the title's centre is 260 + 62 = 322 from the top and the text starts
    /// at 362. The badge's foot is at 110 - 95 = 15 above the centre, so the caps, centred at 14,
    /// straddle it and must be drawn after it. Without keys the row is empty and the rest keeps its
    /// place.
    /// </summary>
    private static SceneObject Card(
        Icons icon, Color color, string title, string text, params string[] keys) => Ui.Card(
            Theme.Raised,
            Ui.Rays(color).Size(340).Moved(0, 100),
            Ui.Badge(icon, color).Size(190).Moved(0, 110),
            Ui.Row(8, keys.Select(HudLooks.KeyCap)).Moved(0, 14).Scaled(1.5f),
            Ui.Title(title, 44).Moved(0, -62),
            Ui.Paragraph(text, 360, 30).Tinted(Theme.Muted).Anchor(Corner.Top, 362))
        .Size(420, 520);
}
