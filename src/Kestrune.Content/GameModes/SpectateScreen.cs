/*
 * Builds the screen for watching other players: a bottom strip with a player card between two
 * arrow buttons, a placement panel, a leave button and a blocker with a spinner. Build creates the
 * controller first, then the helpers write the labels, images and buttons they make into its
 * fields or into those of smaller components. Card also fills the controller's three ability
 * fields, so it has to be given the controller itself.
 */
using Kestrune.Content.Menus;
using Kestrune.FeatureSpectate;

namespace Kestrune.Content.GameModes;

/// <summary>A strip along the bottom, which leaves the fight in view.</summary>
internal static class SpectateScreen
{
    public static SceneObject Build()
    {
        // The banner of the elimination comes first, and hands over to this.
        var screen = new SpectateUIController { _leagueVisualSettings = LeagueArt.Leagues, _showOnLocalDeath = false };
        var strip = Ui.Row(
            Theme.Gap,
            Ui.IconButton(MaterialIconKind.ChevronLeft, Theme.Secondary).Named("Previous")
                .Bind(out screen._previousSpectateBtn),
            Card(screen),
            Ui.IconButton(MaterialIconKind.ChevronRight, Theme.Secondary).Named("Next")
                .Bind(out screen._nextSpectateBtn));
        // Only this content starts inactive. The outer layer, which holds the controller, does
        // not, so the controller is not switched off along with what it shows. The blocker is
        // hidden separately and stays so when the content appears.
        screen.contentContainer = Ui.Layer(
            "Content",
            strip.Anchor(Corner.Bottom, Theme.Gutter),
            Placement().Anchor(Corner.BottomLeft, Theme.Gutter).Bind(out screen._placement),
            Ui.Button("LEAVE", Theme.Primary, MaterialIconKind.ExitRun).Size(320, 120)
                .Anchor(Corner.BottomRight, Theme.Gutter).Bind(out screen._leaveBtn),
            Ui.Dimmer().Containing(Ui.Spinner()).Inactive().Bind(out screen._exitBlocker)).Entering().Inactive();
        return Ui.Layer("Spectate", screen.contentContainer).With(screen);
    }

    private static SceneObject Card(SpectateUIController screen)
    {
        // Stored on the screen and attached to the row at the end, so the controller and the scene
        // share one card.
        var card = screen._spectateCard = new SpectateCardUI();
        var standing = Ui.Row(
            10,
            Ui.Image(Theme.Disc(Theme.Secondary)).Size(52).Containing(
                Ui.Title("", 26).Stretch(6).Bind(out card.levelText)),
            Ui.Image(null).Size(52).Bind(out card.rankIcon),
            Ui.Title("", Theme.BodyText).Tinted(Theme.Primary).Bind(out card.trophyText));
        var name = Ui.Title("", Theme.HeadingText).Aligned(Corner.Left).Size(290, 52).Bind(out card.userNameText);
        // Names are printed literally, as on the end banners, so markup in one has no effect.
        card.userNameText.RichText = false;
        // The tag sits outside the layout, 24 units beyond the top edge, so it takes no width from
        // the row; the padding is larger at the top than at the bottom.
        return Ui.Row(
                Theme.Gap,
                Ui.Card(Theme.Raised, Ui.Image(null).Stretch(0, 0, -14, 9).Bind(out card.portraitImage)).Size(132),
                Ui.Column(6, name, standing).Aligned(Corner.Left),
                Ability(0, out screen._ability1),
                Ability(1, out screen._ability2),
                Ability(2, out screen._ability3),
                Ui.Tag("SPECTATING", Theme.Violet).Anchor(Corner.Top, -24).OutsideLayout())
            .Named("Card").Padded(new Insets(20, 28, 20, 20)).On(Theme.Panel).With(card);
    }

    /// <summary>
    /// The slot counts from 0 while the screen's fields count from 1: slot 2 fills _ability3 and
    /// takes its colour from Theme.Slots[2]. The theme therefore needs a colour for each slot
    /// passed in.
    /// </summary>
    private static SceneObject Ability(int slot, out SpectateCardAbilityUI ability)
    {
        ability = new SpectateCardAbilityUI
        {
            abilitySlot = slot,
            unlockedColor = Theme.Slots[slot],
            lockedColor = Theme.Muted,
        };
        var level = Ui.Image(Theme.Disc(Theme.Surface)).Size(42).Anchor(Corner.BottomRight, -8)
            .Containing(Ui.Title("", Theme.SmallText).Stretch(4).Bind(out ability.abilitylevel));
        var disc = Theme.Disc(Color.Hex(0x8A84B8));
        return Ui.Image(disc, "Ability").Size(88).Bind(out ability.coloredBackground)
            .Containing(Ui.Image(null).Size(54).Bind(out ability.abilityIcon), level).With(ability);
    }

    /// <summary>
    /// Shares the "#4 / 10" layout with the elimination banner, so a change to
    /// EndMatchBanners.Place shows in both.
    /// </summary>
    private static SceneObject Placement()
    {
        var placement = new SpectatePlacementUI();
        return Ui.Column(
                0,
                Ui.Title("YOU PLACED", 28).Tinted(Theme.Muted),
                EndMatchBanners.Place(out placement.placementNumber, out placement.placementTotal, size: 72))
            .Padded(new Insets(40, 16)).On(Theme.Panel).With(placement);
    }
}
