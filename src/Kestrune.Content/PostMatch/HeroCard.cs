using Kestrune.FeatureEndMatch;

namespace Kestrune.Content.PostMatch;

/// <summary>The player's hero in a frame the colour of the place taken, with wings and a crown for a winner.</summary>
internal static class HeroCard
{
    private const float Width = 400;
    private const float Height = 500;
    private const float CoverHeight = 110;
    private const float PointsSize = 64;
    private const float PointsGap = 14;

    /// <summary>Room to leave under a named card for the hero's points.</summary>
    public const float PointsRoom = PointsSize + 2 * PointsGap;

    /// <summary>With the player's name, and the hero's points once they are shown.</summary>
    public static SceneObject Named(out PodiumElementController card)
    {
        var looks = Array.ConvertAll(Honours.Places, Look);
        card = new PodiumElementController
        {
            _displayStatus = false,
            _abilityIconAssets = new SpriteAssetBook(),
            _podiumTypeObjects =
                [.. Honours.Places.Zip(
                    looks, (type, look) => new PodiumTypeObject(type, look.Require<PodiumTypeView>()))],
        };
        return Ui.Element("Hero card", looks).Size(Width, Height).With(card);
    }

    /// <summary>Fills itself from the last match's result.</summary>
    public static SceneObject Framed()
    {
        var view = new PostMatchCharacterFrameView { _assets = Honours.Sprites };
        var card = Frame(out view._wingsObject, out view._frameImage, out view._characterImage, out view._coverImage,
            out view._crownObject);
        view._coverImage.SceneObject.Containing(Ui.Image(null).Size(88).Moved(0, 4).Bind(out view._placementImage));
        return Ui.Element("Hero card", card).Size(Width, Height)
            .With(view, new PostMatchCharacterFrameController { view = view });
    }

    /// <summary>An amount gained, beside the badge of what it is. It is hidden until there is one.</summary>
    public static SceneObject Points(GeneralUIIconType kind, out Label amount, float size) => Ui.Row(
            4, Ui.Image(SharedAssets.Icon(kind)).Size(size), Ui.Title("", size * 0.7f).Tinted(Theme.Confirm)
                .Bind(out amount))
        .Named(UiMotion.Window).Padded(new Insets(0, 14, 0, 0))
        .With(new UiImage { Sprite = Theme.Well with { Radius = Theme.Round } }).Inactive();

    private static SceneObject Look(PodiumType type)
    {
        var view = new PodiumTypeView();
        var card = Frame(out view.wings, out var frame, out var hero, out var cover, out view.crown);
        (frame.Sprite, cover.Sprite) =
            (Honours.Sprites.GetAsset($"frame_{type}"), Honours.Sprites.GetAsset($"cover_{type}"));
        view.characterImage = hero;
        cover.SceneObject.Containing(Honours.PlayerName(out view._playerNameLabel, Width - 50, 46).Moved(0, 4));
        // Under the name plate, where it covers neither the hero's boots nor the name.
        var points = Points(GeneralUIIconType.hero_points, out var amount, PointsSize)
            .Anchor(Corner.Bottom, -(PointsSize + PointsGap));
        (view.heroPointsContainer, view.heroPointsText) = (points, amount);
        return card.Containing(points).With(view).Inactive();
    }

    private static SceneObject Frame(
        out SceneObject wings, out UiImage frame, out UiImage hero, out UiImage cover, out SceneObject crown) =>
            Ui.Layer(
        "Card",
        Honours.Wings(Width - 90, 150).Moved(0, 70).Bind(out wings),
        Ui.Image(null, "Frame").Stretch().Bind(out frame),
        Ui.Layer("Light", Ui.Rays(Color.White.WithAlpha(0.7f)).Moved(0, 40)).Stretch(10).Masked(20),
        // The boots stand on the name plate.
        Ui.Image(null, "Hero").Size(Width + 30).Anchor(Corner.Bottom, CoverHeight - 12).Bind(out hero),
        Ui.Image(null, "Cover").Dock(Corner.Bottom, CoverHeight).Bind(out cover),
        Honours.Crown(130).Anchor(Corner.Top, -96).Bind(out crown));
}
