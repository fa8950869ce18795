/*
 * Checks that gameplay randomness can be repeated and is fair. Draws come from streams that belong
 * to a call site or a type, and both the seed and the process key are global state, so a test
 * first reseeds and then compares sequences. The key is put back after a test. Tests on ranges and
 * spread draw many samples and judge the whole set.
 */
namespace Kestrune.Client.Tests;

public sealed class RandomTests : WorldTest
{
    // The key is shared by every test after this one: put back, their draws do not hang on the order tests run in.
    private readonly int _processKey = QVRandom.ProcessKey;

    /// <summary>
    /// The key goes back before the base class tears the world down.
    /// </summary>
    public override void Dispose()
    {
        QVRandom.ProcessKey = _processKey;
        base.Dispose();
    }

    [Fact]
    public void A_draw_at_one_call_site_does_not_shift_another()
    {
        Reseed();
        double[] undisturbed = [Draw(), Draw()];

        Reseed();
        var first = Draw();
        // Other call sites draw here, then the key changes and the seed already in force is set
        // again. None of this may restart or advance the stream of Draw, whose second value must
        // still follow its first.
        QVRandom.NextDouble();
        new[] { 1, 2, 3 }.Shuffle();
        QVRandom.ProcessKey = 0;
        QVRandom.SetSeed(1);

        Assert.Equal(undisturbed, new[] { first, Draw() });
        Assert.NotEqual(undisturbed[0], undisturbed[1]);
    }

    [Fact]
    public void Draws_cover_their_range_and_make_no_garbage()
    {
        var (numbers, orders) = (new HashSet<int>(), new HashSet<string>());
        for (var i = 0; i < 1000; i++)
        {
            char[] letters = ['a', 'b', 'c'];
            letters.Shuffle();
            orders.Add(new string(letters));
            // The upper bound is left out, so 2 to 5 yields 2, 3 and 4.
            numbers.Add(QVRandom.NextInt(2, 5));
            // The bounds are given in reverse on purpose; the draw must still lie between them.
            Assert.InRange(QVRandom.NextFloat(2, 1), 1, 2);
        }

        Assert.Equal([2, 3, 4], numbers.Order());
        Assert.Equal(["abc", "acb", "bac", "bca", "cab", "cba"], orders.Order());
        Assert.Equal(0, GarbageOf(() => QVRandom.NextFloat()));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1.99f, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    public void A_weighted_pick_never_lands_on_a_zero_weight(float draw, int index)
    {
        var picker = new WeightedRandom();
        // The count of 5 leaves the 9 out, so the total is 3. Draws below 2 fall on index 1 and
        // the rest on index 3; a draw of exactly 3, the total itself, must stay on 3 and not slip
        // to the zero weight at 4.
        picker.SetWeights([0, 2, 0, 1, 0, 9], 5);

        Assert.Equal(index, picker.IndexAt(draw));
        Assert.Throws<InvalidOperationException>(() => picker.SetWeightsAndGet([0, 0], 2));
    }

    [Fact]
    public void The_typed_draw_given_a_place_uses_that_place_and_leaves_the_type_alone()
    {
        Reseed();
        var ofType = QVRandom.NextInt<RandomTests>(int.MaxValue);
        var atPlace = QVRandom.NextInt(0, int.MaxValue, "Arena.cs", "Spawn", 7);

        Reseed();
        // The two draws are now made in the opposite order. Each still matches its first value,
        // which could not be so if the place and the type shared a stream.
        Assert.Equal(atPlace, QVRandom.NextInt<RandomTests>(int.MaxValue, callerFilePath: "Arena.cs", "Spawn", 7));
        Assert.Equal(ofType, QVRandom.NextInt<RandomTests>(int.MaxValue));
    }

    /// <summary>
    /// Keeps the draw on a single line, so that the tests calling it share one call site and thus
    /// one stream.
    /// </summary>
    private static double Draw() => QVRandom.NextDouble();

    /// <summary>
    /// Passes through another seed first, because setting the seed already in force would leave the
    /// streams where they are.
    /// </summary>
    private static void Reseed()
    {
        QVRandom.SetSeed(2);
        QVRandom.SetSeed(1);
    }

    [Fact]
    public void Uniform_rotations_are_whole_and_face_every_way()
    {
        // A sample's mean strays now and then: with fixed draws it is the same sample on every run.
        using var draws = new FixedDraws(1);
        var rotations = Enumerable.Range(0, 2000).Select(_ => QVRandom.NextRotationUniform()).ToList();
        Assert.All(rotations, rotation => Assert.Equal(1, rotation.Length(), 3));
        // The mean of the turned forward axes of evenly spread rotations lies near the centre.
        var mean = rotations.Aggregate(Vector3.Zero, (sum, rotation) => sum + Vector3.Transform(Vector3.UnitZ, rotation))
            / rotations.Count;
        // The mean of 2000 unit vectors in random directions is about 1 / sqrt(2000) = 0.022 long,
        // so 0.1 leaves ample room while a lean to one side still shows.
        Assert.True(mean.Length() < 0.1f, $"mean forward {mean}");
    }
}
