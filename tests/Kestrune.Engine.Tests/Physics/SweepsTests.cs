namespace Kestrune.Engine.Tests.Physics;

public sealed class SweepsTests
{
    // Which faces and colliders a cast reaches, and so what it hits, follows this test alone: its quick answer for a
    // line that starts inside must be the slabs' own, to the last bit. Lines start just inside and just outside each
    // face, run along the axes and slant, and reach nowhere, backwards or far.
    [Theory]
    [InlineData(1, 0.8f)]
    [InlineData(2, 0)]
    [InlineData(3, -0.5f)]
    [InlineData(4, 10_000)]
    public void A_line_crosses_a_box_just_when_its_slabs_say_so(int seed, float reach)
    {
        const float Touching = 1e-4f;
        var random = new Random(seed);
        Vector3[] directions = [Vector3.Down, Vector3.UnitX, Vector3.Normalize(new Vector3(0.3f, -0.9f, 0.1f))];
        var (crossed, missed) = (0, 0);
        for (var i = 0; i < 20_000; i++)
        {
            var center = new Vector3(Next(100), Next(10), Next(100));
            var extents = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * (i % 5);
            var bounds = new Bounds(center, extents);

            // Mostly on the edge of the box as the test sees it: its extents grown by the touching distance.
            var edge = (extents + new Vector3(Touching)) * new Vector3(Side(), Side(), Side());
            var nudge = i % 3 == 0 ? new Vector3(Next(1)) : new Vector3(Next(1e-5f), Next(1e-5f), Next(1e-5f));
            var origin = center + edge + nudge;
            var direction = i % 4 == 3
                ? Vector3.Normalize(new Vector3(Next(1), Next(1), Next(1)))
                : directions[i % 3];

            var (entry, exit) = Sweeps.Slabs(origin - center, direction, extents + new Vector3(Touching));
            var expected = exit >= 0 && Vector3.LessThanOrEqualAll(entry, new Vector3(MathF.Min(exit, reach)));
            Assert.Equal(expected, Sweeps.CrossesAtRate(origin, Sweeps.RateOf(direction), reach, bounds));
            (crossed, missed) = expected ? (crossed + 1, missed) : (crossed, missed + 1);
        }

        Assert.True(crossed > 1000 && missed > 1000, $"{crossed} lines crossed and {missed} missed.");

        float Next(float size) => (random.NextSingle() * 2 - 1) * size;
        float Side() => random.Next(3) switch { 0 => -1, 1 => 1, _ => random.NextSingle() * 2 - 1 };
    }
}
