namespace Kestrune.Engine.Assets;

/// <summary>
/// Loads what the catalog lists. Answers come at the start of the next frame, so callers have time to subscribe.
/// All content is built in, so nothing needs a download; a loader with a content server overrides those three calls.
/// </summary>
public class AssetLoader : EngineSystem
{
    private readonly Queue<(AssetOperation Operation, Func<object?> Work)> _pending = new();

    public sealed override SystemOrder Order => SystemOrder.Assets;

    private static AssetCatalog Catalog => World.Current.Library.Catalog;

    /// <summary>Yields the bytes, as a long, that an address or label still needs.</summary>
    public virtual AssetOperation MeasureDownload(string key) => NextFrame(() => 0L);

    public virtual AssetOperation Download(string key) => NextFrame(() => null);

    public virtual void ClearDownload(string key) { }

    public AssetOperation Load(string address) => NextFrame(() =>
        Catalog.Find(address)?.Fetch?.Invoke() ?? throw new KeyNotFoundException($"No asset is at \"{address}\"."));

    /// <summary>Yields a list of everything under the label that is not a scene.</summary>
    public AssetOperation LoadLabel(string label) => NextFrame(() =>
        Catalog.WithLabel(label).Where(entry => !entry.IsScene).Select(entry => entry.Fetch!()).ToList());

    /// <summary>
    /// Yields the <see cref="SceneLoad"/>: once the scene is open, or once it is built if it is held.
    /// </summary>
    public AssetOperation LoadScene(string address, SceneMode mode, bool held)
    {
        var load = World.Current.Scenes.BeginLoad(address, mode, held);
        var operation = new AssetOperation { SceneLoad = load };
        load.Failed += operation.Fail;
        load.Opened += () => operation.Succeed(load);
        load.Built += () =>
        {
            operation.Progress = load.Progress;
            if (load.IsHeld)
                operation.Succeed(load);
        };
        return operation;
    }

    /// <summary>Done inside the call when the scene has already gone or has not opened yet.</summary>
    public AssetOperation UnloadScene(Scene scene)
    {
        if (scene.IsOpen)
            return NextFrame(Unload);
        var operation = new AssetOperation();
        operation.Succeed(Unload());
        return operation;

        object? Unload()
        {
            World.Current.Scenes.Unload(scene);
            return null;
        }
    }

    protected internal override void BeginFrame()
    {
        for (var count = _pending.Count; count > 0; count--)
        {
            var (operation, work) = _pending.Dequeue();
            object? result;
            try
            {
                result = work();
            }
            catch (Exception exception)
            {
                operation.Fail(exception);
                continue;
            }

            operation.Succeed(result);
        }
    }

    private AssetOperation NextFrame(Func<object?> work)
    {
        var operation = new AssetOperation();
        _pending.Enqueue((operation, work));
        return operation;
    }
}
