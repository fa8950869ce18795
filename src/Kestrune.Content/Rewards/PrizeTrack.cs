using Kestrune.FeatureRewards.View;

namespace Kestrune.Content.Rewards;

/// <summary>The pieces of a calendar or a track of prizes.</summary>
internal static class PrizeTrack
{
    public static SceneObject Card(PrizeCardView card, Color color, bool captioned = false, float headlineSize = 44)
    {
        var face = RewardTiles.Face(out card._reward, headlineSize).Grouped().Bind(out card._rewardGroup);
        var light = Ui.Layer(
            "Light",
            Ui.Image(Theme.Tile(Theme.Confirm.Darker(0.25f))).Stretch(),
            Ui.Layer("Rays", Ui.Rays(Color.White.WithAlpha(0.6f)).Size(520).Moved(0, 30)).Stretch(4, 4, 4, 9).Masked(
                12),
            Ui.Image(new PanelSprite(Color.Clear, 22) { Rim = Theme.Primary, RimWidth = 7 }).Stretch(-6),
            // Over a caption it rides higher, clear of the day's name.
            Ui.Tag("CLAIM", Theme.Confirm).Anchor(Corner.Top, captioned ? -34 : -20)
                .With(new Animator(UiMotion.Pulse)));
        var page = Ui.Layer("Page", face).Stretch(0, 0, captioned ? 56 : 14, 0);
        if (captioned)
            page.Containing(Ui.Title("", 30).Size(170, 40).Anchor(Corner.Top, -34).Bind(out card._caption));

        return Ui.CardButton(
            color,
            light.Bind(out card._readyMark),
            page,
            Ui.Badge(MaterialIconKind.CheckBold, Theme.Confirm).Size(64).Anchor(Corner.TopRight, -10)
                .Bind(out card._claimedMark),
            Ui.Icon(MaterialIconKind.Lock, Theme.Muted).Size(40).Anchor(Corner.TopRight, 10).Bind(out card._lockedMark))
            .Bind(out card._interaction).With(card);
    }

    /// <param name="reach">From its middle to the middle of the next stop.</param>
    public static SceneObject Stop(float width, float reach, Sprite? emblem = null)
    {
        var stop = new TrackStopView();
        var plate = Ui.Image(Theme.Disc(Theme.Raised)).Size(emblem is null ? 76 : 170, 76).Containing(
            Ui.Image(Theme.Disc(Theme.Secondary), "Reached").Stretch().Bind(out stop._reachedMark),
            Ui.Title("", 34).Stretch(emblem is null ? 8 : 66, emblem is null ? 8 : 16, 0, 0).Bind(out stop._label));
        if (emblem is not null)
            plate.Containing(Ui.Image(emblem).Size(48).Anchor(Corner.Left, 18));

        // The rail runs from plate to plate, so that none of its progress is hidden under them.
        var rail = Ui.Bar(Theme.Primary, out stop._railFill).Size(reach - plate.Rect.Width + 16, 32).Moved(
            reach / 2, 0);
        return Ui.Element("Stop", rail.Bind(out stop._rail), plate).Size(width, 76).With(stop);
    }
}
