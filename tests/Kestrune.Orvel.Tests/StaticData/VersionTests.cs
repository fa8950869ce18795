/*
 * Checks how a game version picks a static data entry and how a data version is counted up.
 */
using Kestrune.Orvel.StaticData;

namespace Kestrune.Orvel.Tests.StaticData;

public sealed class VersionTests
{
    [Theory]
    [InlineData("1.4.2", "first")]
    [InlineData("1.04", "first")]
    [InlineData("1.5", null)]
    public void The_first_entry_for_major_and_minor_wins(string gameVersion, string? dataVersion)
    {
        // A game version of 1.04 finds "1.4" though the texts differ, yet 1.5 does not find
        // "1.05".
        var manifest = new StaticDataManifest(false, [new("1.05", "odd"), new("1.4", "first"), new("1.4", "second")]);

        Assert.Equal(dataVersion, manifest.GetEntryForGameVersion(gameVersion)?.DataVersion);
    }

    /// <summary>
    /// Only the last run of digits grows; one already above 2147483647 gets _2 appended instead.
    /// </summary>
    [Theory]
    [InlineData("0012", "0013")]
    [InlineData("r1.9", "r1.10")]
    [InlineData("999", "1000")]
    [InlineData("a9b7c", "a9b8c")]
    [InlineData("abc", "abc_2")]
    [InlineData("", "_2")]
    [InlineData("2147483647", "2147483648")]
    [InlineData("2147483648", "2147483648_2")]
    public void The_next_version_counts_up_the_last_number(string version, string next) =>
        Assert.Equal(next, StaticDataUtils.IncrementVersionString(version));
}
