/*
 * Checks the debug panel's options at two levels. The first tests cover the conversions behind
 * single options, such as frame rates and the audio distance. The others cover DebugOption, which
 * reads a type's properties and methods into options grouped by category and can step their
 * values; a small class of the test's own serves as its subject there.
 */
using Kestrune.Tools;

namespace Kestrune.Client.Tests;

public sealed class DebugPanelOptionsTests
{
    /// <summary>
    /// A target between two rates goes up to the higher one, so 45 reads as 60 and 91 as 120, while
    /// zero and below mean no target.
    /// </summary>
    [Theory]
    [InlineData(-1, DebugPanelOptions.TargetFrameRateOptions.None)]
    [InlineData(0, DebugPanelOptions.TargetFrameRateOptions.None)]
    [InlineData(30, DebugPanelOptions.TargetFrameRateOptions.Rate30)]
    [InlineData(45, DebugPanelOptions.TargetFrameRateOptions.Rate60)]
    [InlineData(90, DebugPanelOptions.TargetFrameRateOptions.Rate90)]
    [InlineData(91, DebugPanelOptions.TargetFrameRateOptions.Rate120)]
    public void A_target_frame_rate_reads_as_the_option_above_it(int target, DebugPanelOptions.TargetFrameRateOptions option) =>
        Assert.Equal(option, DebugPanelOptions.ReadFrameRate(target));

    /// <summary>
    /// The cap is the refresh rate over the smallest whole number that brings it down to the
    /// target: 60 / 2 = 30 for a target of 50, and 144 / 2 = 72 for 100. A target of -1 passes
    /// through unchanged.
    /// </summary>
    [Theory]
    [InlineData(60, 50, 30)]
    [InlineData(60, 60, 60)]
    [InlineData(60, -1, -1)]
    [InlineData(144, 100, 72)]
    public void The_actual_cap_divides_the_refresh_rate(int refresh, int target, int cap) =>
        Assert.Equal(cap, DebugPanelOptions.ActualFrameRateCap(refresh, target));

    /// <summary>
    /// The first two roots are 6.5 and 7.5, and halves round to the even number, hence 6 and 8.
    /// </summary>
    [Theory]
    [InlineData(42.25f, 6)]
    [InlineData(56.25f, 8)]
    [InlineData(1600, 40)]
    public void The_audio_distance_is_the_rounded_root_of_the_stored_square(float squared, int distance)
    {
        // The stored square is static, so it is put back at the end for the sake of other tests.
        var before = AudioServiceController.distTestSquared;
        try
        {
            AudioServiceController.distTestSquared = squared;
            Assert.Equal(distance, DebugPanelOptions.Current.MaxAudioDistance);
            DebugPanelOptions.Current.MaxAudioDistance = 7;
            Assert.Equal(49, AudioServiceController.distTestSquared);
        }
        finally
        {
            AudioServiceController.distTestSquared = before;
        }
    }

    [Fact]
    public void The_panel_lists_every_option_by_category_and_priority()
    {
        var categories = DebugOption.ListOf(typeof(DebugPanelOptions)).ToDictionary(each => each.Category, each => each.Options);

        // The lists are compared in order, so this also holds the options to their priority.
        Assert.Equal(
            ["Remember Login", "Unlink device ID (reset user on restart)", "Restart app", "Server time offset (Hours)",
                "Need to apply?", "Apply server time offset"],
            categories["Backend"].Select(option => option.Name));
        Assert.Equal(
            [DebugOption.Kind.Choice, DebugOption.Kind.Action],
            categories["Analytics"].Select(option => option.kind));
        Assert.Equal(0.1, categories["Audio"].Single(option => option.Name == "Distance From Camera To Player").Increment);
        Assert.DoesNotContain(categories.Values.SelectMany(options => options), option => option.Name is "PreloadDebugOptions" or "CheaterSnitch");
    }

    [Fact]
    public void Stepping_walks_numbers_by_their_increment_and_choices_round()
    {
        var subject = new Stepped();
        var options = DebugOption.ListOf(typeof(Stepped)).Single().Options;

        // Level starts at the enum's default value, and one step back from there comes round to
        // high.
        options.Single(option => option.Name == "Level").Step(subject, -1);
        options.Single(option => option.Name == "Pace").Step(subject, 1);
        Assert.Equal((Log.Verbosity.high, 1.6f), (subject.Level, subject.Pace));
    }

    private sealed class Stepped
    {
        [System.ComponentModel.Category("Test"), DebugPanelOptions.DisplayName("Level")]
        public Log.Verbosity Level { get; set; }

        [System.ComponentModel.Category("Test"), DebugPanelOptions.DisplayName("Pace"), DebugPanelOptions.Increment(0.1)]
        public float Pace { get; set; } = 1.5f;
    }
}
