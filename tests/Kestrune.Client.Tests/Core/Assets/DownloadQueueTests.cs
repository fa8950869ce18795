/*
 * Checks the download queue and the loading view that reports on it. Assets are queued by
 * priority, the provider downloads them one by one, and the test finishes or fails the server's
 * latest operation to move the queue on. The view turns progress into a percentage weighted by
 * size and signals completion.
 */
namespace Kestrune.Client.Tests.Assets;

public sealed class DownloadQueueTests : AssetTest
{
    [Fact]
    public void A_list_is_downloaded_one_at_a_time_by_priority_once_there_is_a_provider()
    {
        foreach (var key in (string[])["low", "high", "raised"])
            AddText(key, size: 10);
        AddText("present");
        Place(new AssetDownloadList { assets = [new("low", 1), new("high", 10), new("present", 7), new("raised", 0)] });
        OpenCatalog();
        // Raises the priority from 0 to 5, while the next call asks for 0 and does not lower the
        // 10. The order becomes high 10, raised 5, low 1; "present" has no size and needs no
        // download.
        Assets.AddToDownloadList("raised", 5);
        Assets.AddToDownloadList("high", 0);

        for (var started = 1; started <= 3; started++)
        {
            // Three frames pass with the download unfinished, and the count shows that no second
            // one has started.
            Step(3);
            Assert.Equal(started, Server.Downloads.Count);
            Server.Latest.Succeed();
        }

        Step();
        Assert.Equal(["high", "raised", "low"], Server.Downloads.Select(download => download.Key));
        Assert.Null(Assets.currentDownloadingAsset);
    }

    [Fact]
    public void A_failed_download_is_tried_again_after_a_second()
    {
        AddText("a", size: 10);
        OpenCatalog();
        Assets.AddToDownloadList("a", 1);
        Step(2);

        Server.Latest.Fail(new IOException());
        Play(0.9f);
        Assert.Single(Server.Downloads);
        // Brings the wait to 1.1 seconds, so Latest below is the second attempt.
        Play(0.2f);
        Server.Latest.Succeed();

        Assert.True(Assets.IsAssetDownloaded("a"));
        Assert.Equal(["Failed to download asset a."], TakeErrors());
    }

    [Fact]
    public void The_loading_view_weighs_each_asset_by_its_bytes_and_outlives_the_view_before_it()
    {
        AddText("small", size: 100);
        AddText("large", size: 300);
        Add(new LoadingAssetsUIController(Game));
        var (text, done) = (new Label(), new SceneObject().Inactive());
        // A destroyed view whose asset never arrives must not hold back the next one.
        Place(new LoadingAssetsView { assets = ["never"] }).Destroy();
        Place(new LoadingAssetsView
        {
            assets = ["small", "large"],
            metaStateTriggerToSet = MetaStateTrigger.startupAssetsDownloaded,
            loadingText = text,
            enableOnComplete = [null, done],
            _percentageTextFormat = "{0}",
        });
        Step(2);
        OpenCatalog();
        // Opening the catalog set a trigger of its own, which would spoil the checks below.
        Meta.Set.Clear();
        Assets.AddToDownloadList("small", 2);
        Assets.AddToDownloadList("large", 1);
        Step(2);

        // The total is 400 bytes: half of small is 50, or 12.5 percent, shown as 12. All of small
        // gives 25, and small with half of large is 250, or 62.5, shown as 62.
        Assert.Equal("12", TextAfter(() => Server.Latest.Progress = 0.5f));
        Assert.Equal("25", TextAfter(() => Server.Latest.Succeed()));
        Assert.Equal("62", TextAfter(() => Server.Latest.Progress = 0.5f));
        Assert.Empty(Meta.Set);
        Assert.Equal("100", TextAfter(() => Server.Latest.Succeed()));
        Assert.Equal([MetaStateTrigger.startupAssetsDownloaded], Meta.Set);
        Assert.True(done.ActiveSelf);

        // The three frames also let the queue start the next download, so Latest moves on to large
        // after small succeeds.
        string TextAfter(Action change)
        {
            change();
            Step(3);
            return text.Text;
        }
    }
}
