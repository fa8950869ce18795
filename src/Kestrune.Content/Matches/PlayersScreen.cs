/*
 * Builds a screen of player cards for each of three kinds of match: free for all, duel and teams.
 * Each method makes a new controller, stores the cards' views in its fields, and passes the layout
 * to Frame, which puts that controller on the canvas. The cards start inactive, with no name,
 * level or portrait, for the controller to reach through those fields. Only the team screen fills
 * the allied ones.
 */
using Kestrune.FeatureMatchMaking.Controller;
using Kestrune.FeatureMatchMaking.View;

namespace Kestrune.Content.Matches;

/// <summary>The players' cards, shown over the arena before the countdown.</summary>
internal static class PlayersScreen
{
    /// <summary>
    /// Counts the local player: that side gets one local card and four allied ones, the other side
    /// five.
    /// </summary>
    private const int TeamSize = 5;

    public static SceneObject FreeForAll()
    {
        var screen = new MatchPlayersUIBootstrapController();
        // Nine enemies, chunked by three into three rows, make a match of ten with the local
        // player.
        var enemies = Cards(9, Theme.Danger, 220, out screen._enemyPlayerCards);
        return Frame(screen, Ui.Row(
            48,
            Card(Theme.Confirm, 380).Bind(out screen._localPlayerCards),
            Versus(),
            Ui.Column(Theme.Gap, enemies.Chunk(3).Select(row => Ui.Row(Theme.Gap, row)))));
    }

    public static SceneObject Duel()
    {
        var screen = new MatchPlayersUIBootstrapController();
        var local = Card(Theme.Confirm, 420).Bind(out screen._localPlayerCards);
        // The single enemy is made through Cards too, as the controller's field takes an array.
        return Frame(
            screen, Ui.Row(64, [local, Versus(), .. Cards(1, Theme.Danger, 420, out screen._enemyPlayerCards)]));
    }

    public static SceneObject Teams()
    {
        var screen = new MatchPlayersUIBootstrapController();
        var local = Card(Theme.Confirm, 250).Bind(out screen._localPlayerCards);
        return Frame(screen, Ui.Column(
            32,
            Ui.Row(Theme.Gap, [local, .. Cards(TeamSize - 1, Theme.Secondary, 250, out screen._alliedPlayerCards)]),
            Versus(),
            Ui.Row(Theme.Gap, Cards(TeamSize, Theme.Danger, 250, out screen._enemyPlayerCards))));
    }

    private static SceneObject Frame(MatchPlayersUIBootstrapController screen, SceneObject cards) => Ui.Canvas(
            "Players", UiOrder.Screen,
            Ui.Layer(
                "Content", Ui.Dimmer(), Ui.Rays(Theme.Violet.WithAlpha(0.4f)).Size(1500), cards.Named(UiMotion.Window))
                .Entering())
        .With(screen);

    private static SceneObject Versus() => Ui.Title("VS", 130).Tinted(Theme.Primary);

    private static SceneObject[] Cards(int count, Color side, float width, out MatchPlayerCardView[] views)
    {
        // The cards must be in an array before their views are read. Left as a lazy query, they
        // would be made anew on each pass, and the views would belong to cards that are not on the
        // screen.
        SceneObject[] cards = [.. Enumerable.Range(0, count).Select(_ => Card(side, width))];
        views = [.. cards.Select(card => card.Require<MatchPlayerCardView>())];
        return cards;
    }

    private static SceneObject Card(Color side, float width)
    {
        var card = new MatchPlayerCardView();
        // The name plate is a quarter of the width and is added to the height: a card 380 wide has
        // a plate of 95 and is 475 high.
        var plate = width / 4;
        // One tinted glow for each rarity, all on the same spot, so that the view can choose among
        // them; the colour table needs an entry for every rarity. This must be set before the card
        // is put together, which takes the glows from here as its first children.
        card._rarityDependentObjects =
        [
            .. Enum.GetValues<HeroRarity>().Select(rarity => new HeroRarityAsset(
                rarity, Ui.Image(Theme.Glow).Tinted(ColorTable.Instance.rarityColors[rarity]).Stretch(8, 8, 8, plate))),
        ];
        return Ui.Card(
                side.Darker(0.25f),
                [
                    .. card._rarityDependentObjects.SelectMany(asset => asset.rarityObjects),
                    Ui.Image(null).Size(width - 12).Anchor(Corner.Top, 6).Bind(out card._characterImage),
                    Ui.Well(Ui.Title("", plate * 0.55f).AsTyped().Stretch(6).Bind(out card._playerNameLabel))
                        .Dock(Corner.Bottom, plate, margin: 12),
                    Ui.Image(Theme.Disc(Theme.Violet)).Size(plate).Anchor(Corner.TopLeft, -8)
                        .Containing(Ui.Title("", plate * 0.55f).Stretch(6).Bind(out card._playerLeveLabel)),
                ])
            .Size(width, width + plate).With(card).Inactive();
    }
}
