/*
 * Builds the hero path, a row of stops along a track, and the announcements about its heroes. Path
 * leaves the timeline empty and hands over Stop as the recipe for what goes into it. Unlocked and
 * Upcoming choose the title, the light and the token bar, and leave the rest to Announcement. The
 * two public points say where UNLOCK and CONTINUE can be pressed. They are worked out from
 * constants that also size the elements, not measured, so a change to the layout must be carried
 * into them.
 */
using Kestrune.Content.Menus;
using Kestrune.Content.Tutorials;
using Kestrune.FeatureHeroes.View;

namespace Kestrune.Content.Collection;

internal static class HeroPathScreens
{
    /// <summary>
    /// Stops stand side by side without spacing, so a card of 280 leaves 306 - 280 = 26 to the next
    /// one, while the track below can use the full width.
    /// </summary>
    private const float StopWidth = 306;
    private const float TrackHeight = 120;
    private const float CardHeight = 590;

    /// <summary>
    /// From the top of a card, where it hangs, to the upper right end of its foot: where a finger that comes from below
    /// presses UNLOCK without hiding the word.
    /// </summary>
    public static Vector2 UnlockFromTop =>
        new(Upgrades.FootWidth / 2 - 20, Upgrades.FootMargin + Upgrades.FootHeight * 3 / 4 - CardHeight);

    /// <summary>
    /// From the middle of an announcement's window to the right end of its CONTINUE: where a finger presses it without
    /// hiding the word. The window is as tall as the hero's picture, which stands higher than the words beside it.
    /// </summary>
    public static Vector2 ContinueFromMiddle
    {
        get
        {
            // The button's middle is padding.Bottom + 110 / 2 above the window's lower edge, and
            // taking off half the height makes that an offset from the middle. With equal padding
            // above and below it comes to -(460 + WindowGap) / 2, and x is 420 / 2 - 45 = 165.
            var padding = Ui.WindowPadding;
            var height = padding.Top + PictureSize + Ui.WindowGap + ContinueHeight + padding.Bottom;
            return new(ContinueWidth / 2 - 45, padding.Bottom + ContinueHeight / 2 - height / 2);
        }
    }

    private const float PictureSize = 460;
    private const float ContinueWidth = 420;
    private const float ContinueHeight = 110;

    private static Sprite Token => SharedAssets.Icon(GeneralUIIconType.hero_tokens);

    public static SceneObject Path(HeroPathScreenView view)
    {
        var timeline = Ui.Row(0).Named("Timeline").Moved(0, 40);
        view._timeline = new(timeline, new("Hero path stop", Stop));
        var header = MenuContent.Header("HERO PATH", out var bar, Ui.Counter(Token, "").Bind(out view._tokensLabel));
        bar.infoView.Type = typeof(HeroPathInfoView);
        bar._backButton.Hooked(MenuHooks.HeroPathBack);
        return Ui.View(
            view, UiOrder.Screen,
            Ui.Backdrop(),
            Ui.Body(timeline, Ui.Text("", 36).Anchor(Corner.Bottom, 10).Bind(out view._hintLabel)),
            header);
    }

    public static SceneObject Unlocked(HeroPathUnlockedView view)
    {
        view._sound = Sounds.LevelUp;
        return Announcement(view, "NEW HERO!", Ui.Rays(Theme.Primary.WithAlpha(0.8f)).Size(1800));
    }

    public static SceneObject Upcoming(HeroAnnouncementView view, string title) =>
        Announcement(view, title, light: null, Ui.LevelBar().Width(520).Bind(out view._tokens));

    private static SceneObject Announcement(
        HeroAnnouncementView view, string title, SceneObject? light, params SceneObject[] extras)
    {
        var portrait = view._portrait = new HeroPortraitView();
        var words = Ui.Column(
            24,
            [
                Ui.Title("", 72).Bind(out portrait._name), HeroPictures.RarityTag(portrait),
                Ui.Paragraph("", 560).Bind(out view._message), .. extras,
            ]);
        var window = Ui.Window(
            title, 1200,
            Ui.Row(
                48, Ui.Element("Hero", HeroPictures.Picture(portrait, PictureSize)).Size(PictureSize), words.Width(580)),
            Ui.Button("CONTINUE", Theme.Primary).Size(ContinueWidth, ContinueHeight).AnswersKeys().AnswersEscape()
                .Bind(out view.continueButton));
        // The button starts out unable to be pressed, and nothing in this method enables it again.
        view.continueButton.Interactable = false;

        // A lesson that waits for CONTINUE keeps the whole announcement lit: it is what the guide speaks about.
        window.Hooked(MenuHooks.Continue(view.GetType()), view.continueButton);
        // An announcement without a light passes null, which OfType drops. The order puts the
        // dimmer at the back and the window in front.
        return Ui.View(view, UiOrder.Dialog, new[] { Ui.Dimmer(), light, window.With(portrait) }.OfType<SceneObject>());
    }

    private static SceneObject Stop()
    {
        var stop = new HeroPathCardView
        {
            _portrait = new HeroPortraitView(),
            _readyText = "READY",
            _fillColor = Theme.Primary,
            _readyFillColor = Theme.Confirm,
        };
        var ready = Ui.Layer("Ready", Upgrades.Frame(Theme.Confirm), Upgrades.CallToAction("UNLOCK"));
        var unlocking = Ui.Layer("Unlocking", Upgrades.Frame(Theme.Primary), Upgrades.State(
            "UP NEXT", MaterialIconKind.TimerSand, Theme.Primary));
        var unlocked = Upgrades.State("UNLOCKED", MaterialIconKind.CheckBold, Theme.Confirm);
        var locked = Upgrades.State("LOCKED", MaterialIconKind.Lock, Theme.Muted);
        // All four looks are children of the card at once, and this table ties each to one state.
        // The frames are inside the ready and unlocking layers, so they come and go with them.
        stop._looks = new ProgressionButtonView
        {
            _states =
            [
                new(ProgressionBarState.maxed, unlocked.Rect),
                new(ProgressionBarState.upgradable, ready.Rect),
                new(ProgressionBarState.lockedWithProgress, unlocking.Rect),
                new(ProgressionBarState.locked, locked.Rect),
            ],
        };
        var card = Ui.CardButton(
            Theme.Raised,
            [
                Ui.Element("Top", HeroPictures.Picture(stop._portrait, 380)).Dock(Corner.Top, 400, margin: 12),
                Ui.Title("", 36).Size(250, 52).Anchor(Corner.Top, 424).Bind(out stop._portrait._name),
                unlocked, ready, unlocking, locked,
            ]);
        // The bar starts 34 in from the stop's left side and runs to its right edge. The token, 72
        // wide and 40 out from the bar's start, spans -6 to 66, and so covers the break between
        // one stop's bar and the next.
        var track = Ui.Bar(stop._fillColor, out stop._trackFill).Stretch(34, 0, 36, 36).Containing(
            Ui.Title("", 28).Stretch().Bind(out stop._tokensLabel),
            Ui.Image(Token).Size(72).Anchor(Corner.Left, -40));
        return Ui.Element(
            "Stop",
            card.Size(280, CardHeight).Anchor(Corner.Top).Bind(out stop.interactionArea),
            Ui.Element("Track", track).Dock(Corner.Bottom, TrackHeight))
            .Size(StopWidth, 600 + TrackHeight).With(stop, stop._portrait, stop._looks);
    }
}
