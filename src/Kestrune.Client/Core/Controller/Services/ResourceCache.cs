namespace Kestrune.Core.Controller;

/// <summary>Resources by <see cref="ResourceNames"/>, each looked up by its text only once.</summary>
public sealed class ResourceCache
{
    private readonly Dictionary<ResourceNames, Template> _cache = [];
    private readonly Dictionary<ResourceNames, AudioClip?> _clips = [];

    /// <param name="mustBeInactive">Makes every later copy of the template start inactive.</param>
    /// <returns>None only for <see cref="ResourceNames.none"/>.</returns>
    public Template? Get(ResourceNames name, bool mustBeInactive = false)
    {
        if (name == ResourceNames.none)
            return null;
        if (!_cache.TryGetValue(name, out var template))
            _cache[name] = template = Load(name);
        if (mustBeInactive)
            template.StartsActive = false;
        return template;
    }

    /// <summary>A missing clip is remembered as missing.</summary>
    public AudioClip? GetAudio(ResourceNames name)
    {
        if (!_clips.TryGetValue(name, out var clip) && name != ResourceNames.none)
            _clips[name] = clip = World.Current.Library.Find<AudioClip>(name.ToString());
        return clip;
    }

    /// <summary>
    /// A pool of copies of these templates. They are made inactive, so making one wakes no controller.
    /// </summary>
    internal ObjectPool<SceneObject, ResourceNames> CreatePool(ILog log) =>
        new(name => CreateItem(name, log), Cleanse, Cleanse);

    private static Template Load(ResourceNames name) => check(
        World.Current.Library.Find<Template>(name.ToString()), () => $"Cannot load resource {name} in cache");

    private static void Cleanse(SceneObject item)
    {
        if (item.IsLive())
            item.CleanseForPooling();
    }

    private SceneObject CreateItem(ResourceNames name, ILog log)
    {
        var template = check(Get(name, mustBeInactive: true), () => $"Cannot get resource {name} from cache");
        log.Medium($"ArenaResourcesService:Init create {name}");
        var before = GC.GetAllocatedBytesForCurrentThread();
        var item = template.Instantiate();
        var grown = GC.GetAllocatedBytesForCurrentThread() - before;
        log.Medium($"Total Allocated Memory {name} - {grown} bytes");
        return item;
    }
}
