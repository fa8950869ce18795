/*
 * Places three anchors, one of which names an asset missing from the catalog, and checks that
 * loading still completes, is announced once and logs the missing key.
 */
namespace Kestrune.Client.Tests.Assets;

public sealed class AssetAnchorTests : AssetTest
{
    [Fact]
    public void Each_anchor_gets_one_copy_and_one_that_cannot_does_not_hold_up_the_arena()
    {
        Catalog.AddTemplate("Tree", () => new SceneObject().At(5, 5, 5));
        var announced = 0;
        AddArena().events.onArenaAssetsLoaded += () => announced++;
        OpenCatalog();
        SceneObject[] spots = [Anchor("Tree", 9), Anchor("Rock", 1), Anchor("Tree", 3)];
        var loader = new AssetLoadController();
        new SceneObject().With(new ArenaController(), loader).Containing(spots).Place();

        Play(0.5f);
        // Unloading and reloading must not give the Tree anchors a second copy.
        Assets.UnloadAsset("Tree");
        Assets.LoadAsset("Tree");
        Step(2);

        // The count is 3 although two copies exist: the failed Rock anchor is counted as dealt
        // with.
        Assert.Equal((1, 3, true), (announced, loader.amountInstantiated, loader.instantiateComplete));
        Assert.Equal([1, 0, 1], spots.Select(spot => spot.Children.Length));
        // The anchor's position replaces the template's own (5, 5, 5).
        Assert.Equal(new Vector3(9, 0, 0), spots[0].Children[0].Position);
        Assert.Equal(["Asset was not downloaded before loading the scene. (Rock)"], TakeErrors());
    }

    private static SceneObject Anchor(string key, float x) =>
        new SceneObject().At(x, 0, 0).With(new AssetAnchor { assetKey = key });
}
