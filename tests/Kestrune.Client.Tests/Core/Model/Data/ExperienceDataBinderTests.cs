/*
 * Checks how total experience turns into a level and the progress to the next, with and without
 * endless levels after the table.
 */
namespace Kestrune.Client.Tests;

public sealed class ExperienceDataBinderTests
{
    [Theory]
    [InlineData(null, -5, 1, 0)]
    [InlineData(null, 99, 1, 0.99f)]
    [InlineData(null, 100, 2, 0)]
    [InlineData(null, 175, 2, 0.5f)]
    [InlineData(null, 450, 4, 0)]
    [InlineData(null, 9000, 4, 1)]
    [InlineData(300, 749, 4, 299 / 300f)]
    [InlineData(300, 1200, 6, 0.5f)]
    [InlineData(0, 9000, 4, 1)]
    public void A_total_gives_a_level_and_the_way_to_the_next(int? endlessStep, int total, int level, float progress)
    {
        var binder = new ExperienceDataBinder<Table, LocalPlayerDataLevelProgression>(
            () => new Table([0, 100, 250, 450], endlessStep), () => new(0, 0, total, []));
        // A total of 175 is (175 - 100) / 150 = 0.5 into level 2. With endless steps of 300, 1200
        // lies 150 past 1050, halfway through level 6. A step of 0 counts as none.
        Assert.Equal((level, progress), (binder.currentLevel, binder.GetProgressPercentageForNextLevel()));
        Assert.Equal(endlessStep > 0 ? int.MaxValue : 4, binder.maxLevel);
    }

    private sealed record Table(int[] experienceRequired, int? pointsRequiredForInfiniteLevels)
        : ITitleDataExperienceProvider;
}
