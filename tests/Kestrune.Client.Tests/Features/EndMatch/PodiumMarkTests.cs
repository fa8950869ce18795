using Kestrune.Content.Heroes;
using Kestrune.FeatureEndMatch;

namespace Kestrune.Client.Tests;

/// <summary>
/// The winner's crown keeps clear of the hero under it, raised weapon and plume included, and of the titles at the top
/// of the screen. Screen pixels, from the bottom left of a 1280 by 720 screen.
/// </summary>
public sealed class PodiumMarkTests : WorldTest
{
    private static readonly Vector2 Screen = new(1280, 720);
    private static readonly Vector2 Crown = new(56);
    private const float Ceiling = 650;
    private const float Gap = 8;

    // A short hero, a tall one, the same tall one on the left, and one at the very edge of the screen. Each plinth's
    // column is 240 wide; the hero in it is 120 wide.
    [Theory]
    [InlineData(400, 450, false, 400, 486)]
    [InlineData(840, 620, true, 936, 592)]
    [InlineData(440, 620, true, 344, 592)]
    [InlineData(1250, 620, true, 1252, 592)]
    public void The_mark_goes_over_the_hero_where_there_is_room_and_else_beside_it_away_from_the_middle(
        float centre, float top, bool besideWanted, float x, float y)
    {
        var figure = Rect.FromCorners(new Vector2(centre - 60, 300), new Vector2(centre + 60, top));
        var beside = false;
        var place = PodiumStand.MarkPlace(figure, Crown, Column(centre), Ceiling, Screen, Gap, ref beside);

        Assert.Equal((besideWanted, new Vector2(x, y)), (beside, place));
        var mark = new Rect(place - Crown / 2, Crown);
        Assert.True(mark.Max.Y <= Ceiling && mark.Min.X >= 0 && mark.Max.X <= Screen.X, $"{mark} leaves the room");
        if (figure.Max.X + Gap + Crown.X <= Screen.X)
        {
            Assert.False(mark.Overlaps(figure), $"{mark} covers the hero at {figure}");
            Assert.InRange(place.X, centre - 120, centre + 120);
        }
    }

    [Fact]
    public void Once_beside_it_stays_beside_when_the_hero_comes_down_from_a_gesture()
    {
        var rest = Rect.FromCorners(new(340, 300), new(460, 450));
        var raised = rest with { Height = 320 };
        var beside = false;
        var over = PodiumStand.MarkPlace(rest, Crown, Column(400), Ceiling, Screen, Gap, ref beside);
        PodiumStand.MarkPlace(raised, Crown, Column(400), Ceiling, Screen, Gap, ref beside);
        var after = PodiumStand.MarkPlace(rest, Crown, Column(400), Ceiling, Screen, Gap, ref beside);

        Assert.True(beside);
        Assert.NotEqual(over, after);
        Assert.False(new Rect(after - Crown / 2, Crown).Overlaps(raised));
    }

    [Fact]
    public void The_room_kept_for_the_hero_grows_at_once_and_shrinks_back_slowly()
    {
        var rest = Rect.FromCorners(new(300, 300), new(500, 450));
        var raised = Rect.FromCorners(new(280, 300), new(500, 620));

        Assert.Equal(rest, PodiumStand.Settled(null, rest, 10));
        Assert.Equal(raised, PodiumStand.Settled(rest, raised, 10));
        Assert.Equal(Rect.FromCorners(new(290, 300), new(500, 610)), PodiumStand.Settled(raised, rest, 10));
        Assert.Equal(rest, PodiumStand.Settled(raised, rest, 1000));
    }

    private static (float, float) Column(float centre) => (centre - 120, centre + 120);

    // The box that a figure is drawn in has room for every pose; the crown needs the pose that is struck, as when the
    // hero leaps.
    [Fact]
    public void A_posed_figure_is_measured_as_it_stands_now()
    {
        var figure = HeroModels.All[0].Build();
        var skin = figure.GetInChildren<SkinnedRenderer>()!;
        var standing = skin.PosedBounds();
        var hips = figure.FindDescendant(HeroModel.Hips)!;
        hips.LocalPosition += new Vector3(0, 0.5f, 0);
        var leaping = skin.PosedBounds();

        Assert.InRange(standing.Min.Y, -0.01f, 0.01f);
        Assert.InRange(standing.Max.Y, 1.2f, 2.6f);
        Assert.Equal(standing.Max.Y + 0.5f, leaping.Max.Y, 0.001f);
        Assert.Equal(standing.Min.Y + 0.5f, leaping.Min.Y, 0.001f);
        Assert.True(skin.Bounds.Max.Y > leaping.Max.Y + 0.5f, "the drawing box is as tight as the pose");
    }
}
