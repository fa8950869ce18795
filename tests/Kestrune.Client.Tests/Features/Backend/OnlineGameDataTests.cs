using Kestrune.Orvel.StaticData;

namespace Kestrune.Client.Tests;

public sealed class OnlineGameDataTests : WorldTest
{
    // The version names a file of the data folder and a download, so only a plain name may pass.
    [Theory]
    [InlineData("0001", true)]
    [InlineData("2.1_rc-3", true)]
    [InlineData("../preferences", false)]
    [InlineData("..", false)]
    [InlineData("1..2", false)]
    [InlineData("data/0001", false)]
    [InlineData(@"data\0001", false)]
    [InlineData("0001\n", false)]
    [InlineData("", false)]
    public void A_data_version_is_taken_only_as_a_plain_name(string version, bool taken)
    {
        var manifest = new StaticDataManifest(useLocalData: false, [new("1.0", version)]);
        if (taken)
            Assert.Equal(version, OnlineGameData.DataVersionOf(manifest));
        else
            Assert.Throws<InvalidDataException>(() => OnlineGameData.DataVersionOf(manifest));
    }
}
