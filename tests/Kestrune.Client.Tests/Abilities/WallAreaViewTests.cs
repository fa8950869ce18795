/*
 * Sets up a wall next to an obstacle on its left and checks how many segments it builds and how
 * its collider is sized and centred to match.
 */
using Kestrune.Content;

namespace Kestrune.Client.Tests;

public sealed class WallAreaViewTests : ShellTest
{
    [Theory]
    [InlineData(4.7f, false, 5, 0)]
    [InlineData(6, false, 7, 0)]
    [InlineData(0.5f, false, 1, 0)]
    [InlineData(7, true, 6, 0.5f)]
    public void A_wall_has_an_odd_width_unless_it_is_cut_short(float width, bool fits, int segments, float shift)
    {
        GameLayers.Install(World);
        Place(new BoxCollider { Center = new Vector3(-3.4f, 1, 0) });
        var wall = new WallAreaView
        {
            _Collider = new BoxCollider { Enabled = false },
            _WallSegmentTemplate = new Template("Segment", () => new SceneObject()),
        };
        wall.Setup(fits, new Vector3(width, 2, 1));

        var built = Place(wall._Collider, wall);
        Step(2);

        Assert.Equal(segments, built.Children.Length);
        // Seven segments span -3.5 to 3.5. When the wall must fit, the obstacle costs it the
        // leftmost, leaving -2.5 to 3.5: six wide, centred on 0.5.
        Assert.Equal(
            (new Vector3(segments, 2, 1), new Vector3(shift, 1, 0)), (wall._Collider.Size, wall._Collider.Center));
    }
}
