/*
 * Checks how assets and scenes are loaded by key. A test registers factories in the catalog, asks
 * the loader for them and then steps the world, because operations are answered by a later frame
 * and not by the call. An operation carries its own result or failure, so the tests read it from
 * there instead of catching exceptions.
 */
namespace Kestrune.Engine.Tests.Assets;

public sealed class AssetLoaderTests : WorldTest
{
    private AssetCatalog Catalog => World.Library.Catalog;
    private AssetLoader Loader => World.Get<AssetLoader>();

    [Fact]
    public void Answers_come_in_the_next_frame_and_one_failure_spoils_no_other()
    {
        Catalog.Add<string>("broken", () => throw new InvalidDataException());
        Catalog.Add("a", () => "first", "letters");
        Catalog.Add("b", () => "second", "letters");
        // An unknown key does not throw here either; it ends as a failure of its own operation.
        var (broken, unknown, label) = (Loader.Load("broken"), Loader.Load("c"), Loader.LoadLabel("letters"));
        Assert.False(label.IsDone);

        Step();

        Assert.IsType<InvalidDataException>(broken.Failure);
        Assert.IsType<KeyNotFoundException>(unknown.Failure);
        // The results under a label come in the order in which the assets were added.
        Assert.Equal(new List<object> { "first", "second" }, label.Result);
    }

    [Fact]
    public void A_held_scene_is_loaded_before_it_opens()
    {
        Catalog.AddScene("Cave", scene => scene.Add(new SceneObject("Bat")));
        var operation = Loader.LoadScene("Cave", SceneMode.Single, held: true);

        // More than one frame runs, to show that a held scene waits however long it has been
        // ready: progress is full, yet the scene is not there.
        Step(3);
        Assert.Equal(1, operation.Progress);
        Assert.Null(World.Scenes.FindScene("Cave"));

        // The result of a held load is the handle that lets it open, which happens in a following
        // frame.
        Assert.IsType<SceneLoad>(operation.Result).Release();
        Step();
        Assert.NotNull(World.Scenes.FindScene("Cave"));
    }

    [Fact]
    public void A_scene_that_cannot_be_built_fails_its_operation()
    {
        Catalog.AddScene("Cave", _ => throw new InvalidDataException());
        var operation = Loader.LoadScene("Cave", SceneMode.Single, held: false);

        Step();

        Assert.IsType<InvalidDataException>(operation.Failure);
        // A scene that fails is also logged, once, besides being kept on the operation.
        Assert.Single(TakeErrors());
    }
}
