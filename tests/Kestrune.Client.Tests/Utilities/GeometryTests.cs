/*
 * Checks the client's geometry and number helpers against results that can be worked out on paper.
 * Most inputs lie on an axis, so that a single coordinate tells whether the answer is right. The
 * degenerate cases also read the log through the helpers of the base class, because how often a
 * helper complains is part of what is tested.
 */
namespace Kestrune.Client.Tests;

public sealed class GeometryTests : WorldTest
{
    [Fact]
    public void A_curve_is_measured_to_its_very_end()
    {
        var straight = new BezierCurve(Vector3.Zero, new(3, 0, 0), new(6, 0, 0), new(9, 0, 0));

        Assert.Equal(9, straight.ApproximateLength(20), 1e-4);
        // The control points are evenly spaced on a line, so the parameter is also the share of
        // the length: 0.25 of 9 is 2.25.
        Assert.Equal(2.25, straight.GetPointAt(0.25f).X, 1e-5);
    }

    [Fact]
    public void Points_segments_lines_and_circles_meet_where_they_should()
    {
        var end = new Vector3(10, 0, 0);
        // The foot of the perpendicular would be at x = 15, past the end, so the projection is
        // held at the end point.
        Assert.Equal(end, new Vector3(15, 3, 0).ProjectOntoLine(Vector3.Zero, end));
        // Both ends are the same point, so the distance is that to a point: offsets 3 and 4 give
        // 5.
        Assert.Equal(5, LinearAlgebra.GetDistanceFromLineSegment(end, end, new(13, 4, 0)));
        Assert.Equal(new(2, 0, 0),
            LinearAlgebra.FindIntersectionPointBetweenTwoLines(default, Vector3.Right, new(2, -1, 0), new(2, 1, 0)));
        // The centre is at x = 10 and the radius is 2; the crossing farther along the direction
        // comes out first, 12 before 8.
        Assert.Equal(2, LinearAlgebra.LineAndCircleIntersection(end, 2, default, Vector3.Right, out var a, out var b));
        Assert.Equal((12, 8), (a.X, b.X));
        // Height is ignored and both radii are taken off: 10 - 1 - 1 = 8.
        Assert.Equal(8, end.HorizontalDistanceTo(Vector3.Up, 1, 1));
        Assert.Equal(98, end.HorizontalDistanceSqr(Vector3.Up, 1, 1));
    }

    [Theory]
    [InlineData(-5, 5, 15, 5, true, 0, 10)]
    [InlineData(2, 2, 4, 8, true, 2, 4)]
    [InlineData(-5, 8, 2, 15, false, 0, 0)]
    [InlineData(2, 11, 4, 11, false, 0, 0)]
    public void A_segment_is_clipped_to_a_box(float x0, float y0, float x1, float y1, bool hits, float from, float to)
    {
        // The third case runs from (-5, 8) to (2, 15): its bounds overlap the box, yet it is
        // already at y = 13 when it reaches x = 0, so it misses. A miss leaves both points at
        // zero.
        Assert.Equal(hits, MathUtils.LineClipXY(0, 10, 0, 10, new(x0, y0, 0), new(x1, y1, 0), out var a, out var b));
        Assert.Equal((from, to), (a.X, b.X));
    }

    [Theory]
    [InlineData(4, 0, 5, 0, 0, true)]
    [InlineData(-4, 0, 5, 0, 0, true)]
    [InlineData(6, 0, 5, 0, 0, false)]
    [InlineData(6, 0, 5, 0, 1, true)]
    [InlineData(0, 0, 12.5f, 0, 0, false)]
    [InlineData(0, 0, 12.5f, 0, 1, true)]
    [InlineData(0, 51, 5, 0, 0, false)]
    [InlineData(0, 0, -0.5f, 0, 1, true)]
    [InlineData(3.3f, 0, 6.2f, 30, 0, true)] // At 7 metres the truncated cone opens 30 degrees each way.
    [InlineData(3.7f, 0, 5.9f, 30, 0, false)]
    public void A_cone_turns_with_its_source(float x, float y, float z, float minWidth, float radius, bool inside)
    {
        // The offsets are given in the source's own frame and turned with it, so a check that
        // ignored the facing would fail. The width of 90 degrees means 45 each way: at z = 5 an x
        // of 4 is inside and 6 is not, until a radius of 1 reaches the edge.
        var (source, facing) = (new Vector3(10, 1, 20), Quaternion.FromYaw(90));
        Assert.Equal(inside, ConeCalculationUtility.IsPositionInCone(source + facing * new Vector3(x, y, z), source,
            facing, 0, widthAngle: 90, minWidth, maxLength: 12, minLength: 2, positionRadius: radius));
    }

    [Fact]
    public void Degenerate_input_falls_back_and_complains_sparingly()
    {
        Assert.Equal(7, 0f.SafeDivideBy(0, 7));
        Assert.Equal(7, float.NaN.SafeDivideBy(2, 7));
        // The exact list shows that zero divided by zero fell back silently and that the NaN alone
        // was logged.
        Assert.Equal(["NaN detected in SafeDivide"], TakeErrors());
        // Values out of range stop at the limit, fractions are cut toward zero, so -1.9 becomes
        // -1, and NaN becomes 0.
        Assert.Equal((32767, -1, 0, 255), (40000.7f.ToShort(), (-1.9f).ToShort(), float.NaN.ToByte(), 255.9f.ToByte()));

        Assert.Equal(Quaternion.Identity, QuaternionUtil.LookRotationSafe(Vector3.Zero));
        QuaternionUtil.LookRotationSafe(Vector3.Zero);
        // Two calls with a zero direction leave one warning, so a call repeated each frame does
        // not flood the log.
        Assert.Single(TakeWarnings());
    }

    [Fact]
    public void A_smoothed_value_starts_at_its_first_sample_and_snaps_when_close()
    {
        var value = default(SmoothedFloat);
        // The readings build on one another, so their order matters. The first is taken whole;
        // 0.25 of the way from 10 to 20 is 12.5; 12.6 is within the 0.5 threshold and is taken
        // although the share is 0; a share of 3 counts as 1 and does not overshoot.
        float[] readings =
            [value.Sample(10, 0), value.Sample(20, 0.25f), value.Sample(12.6f, 0, 0.5f), value.Sample(0, 3)];
        Assert.Equal([10, 12.5f, 12.6f, 0], readings);
    }
}
