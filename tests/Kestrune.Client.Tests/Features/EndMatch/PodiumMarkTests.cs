using Kestrune.Content.Heroes;
using Kestrune.FeatureEndMatch;

namespace Kestrune.Client.Tests;

/// <summary>
/// The winner's crown keeps one size and stays clear over the hero under it, raised weapon and plume included, and
/// whole on the screen under the titles at its top, however near them the hero leaps. Screen pixels, from the bottom
/// left of a 1280 by 720 screen.
/// </summary>
public sealed class PodiumMarkTests : WorldTest
{
    private const float Crown = 56;
    private const float Gap = 8;

    // A title along the top of the screen, down to 656, from 210 to 1070 across.
    private static readonly Rect Title = Rect.FromCorners(new Vector2(210, 656), new Vector2(1070, 704));

    // Under the title: a short hero, with room to spare, and a taller one, with just room; and one who leaps up into
    // the title, whose crown waits under it as the hero's head passes behind it. Beside the title, a hero who leaps
    // near the screen's top, and one at the title's end, under which the crown's edge would pass.
    [Theory]
    [InlineData(400, 450, 486)]
    [InlineData(396.5f, 584, 620)]
    [InlineData(431, 680, 620)]
    [InlineData(1150, 600, 636)]
    [InlineData(1150, 690, 684)]
    [InlineData(1090, 600, 620)]
    public void The_mark_goes_just_over_the_head_or_as_near_as_the_titles_and_the_screen_top_let_it(
        float x, float top, float y)
    {
        var place = PodiumStand.MarkPlace(new Vector2(x, top), new Vector2(Crown), Gap, 720, [Title]);

        Assert.Equal(new Vector2(x, y), place);
    }

    [Fact]
    public void The_top_kept_for_the_hero_rises_at_once_and_comes_down_slowly()
    {
        float[] kept =
        [
            PodiumStand.Settled(null, 450, 10), PodiumStand.Settled(450, 620, 10), PodiumStand.Settled(620, 450, 10),
            PodiumStand.Settled(620, 450, 1000), PodiumStand.Settled(620, 470, 1000),
        ];
        Assert.Equal([450, 620, 610, 450, 470], kept);
    }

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

        // Only what stands over a narrow patch of ground counts, and nothing at all far from the figure.
        var middle = skin.PosedBounds(leaping.Center, 0.1f);
        Assert.InRange(middle.Size.X, 0.01f, 0.2f);
        Assert.True(middle.Size.X < leaping.Size.X / 2, $"{middle} is not narrowed from {leaping}");
        var far = new Vector3(50, 0, 50);
        Assert.Equal(new Bounds(far, Vector3.Zero), skin.PosedBounds(far, 0.1f));
    }
}
