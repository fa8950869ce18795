using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kestrune.Engine.Rendering;

/// <summary>Everything there is to draw and how. A window draws it; without one, nothing else changes.</summary>
public sealed class RenderSystem : EngineSystem
{
    private static readonly Atmosphere DefaultAtmosphere = new();

    // A hero's pictures go in a match, some time after its players' screen, and are rendered again for its results.
    // The menu's screens show theirs again well within it.
    internal const float SecondsUnseenKept = 20;

    private readonly List<Renderer> _renderers = [];

    // Running renderers that someone waits on to come into view: an arena has thousands, and most are heard by none.
    private int _heard;

    public static RenderSystem Current => World.Current.Get<RenderSystem>();

    public override SystemOrder Order => SystemOrder.Rendering;

    /// <summary>An index into <see cref="Quality.Levels"/>; values outside it mean the nearest.</summary>
    public int QualityLevel
    {
        get;
        set => field = Math.Clamp(value, 0, Quality.Levels.Count - 1);
    } = Quality.DefaultLevel;

    public Quality Quality => Quality.Levels[QualityLevel];

    /// <summary>Values for every material that does not set them itself.</summary>
    public ShaderValues Globals { get; } = new();

    public List<RedrawPass> RedrawPasses { get; } = [];
    public List<ScreenPass> ScreenPasses { get; } = [];

    public Atmosphere Atmosphere => Skies.Count > 0 ? Skies[^1].Atmosphere : DefaultAtmosphere;

    /// <summary>The running renderers, in no particular order.</summary>
    public ReadOnlySpan<Renderer> Renderers => CollectionsMarshal.AsSpan(_renderers);

    internal List<Camera> Cameras { get; } = [];
    internal List<Sky> Skies { get; } = [];
    internal Queue<Photograph> Undeveloped { get; } = [];

    // Those with a picture that goes once it is unseen, oldest first.
    private readonly List<Photograph> _developed = [];

    // The pictures kept while unseen, which go with their photographs. Left to the collector, a picture's texture
    // would be let go on its finalizer's thread, where no graphics context is current, and would stay in the driver.
    private readonly List<(WeakReference<Photograph> Photograph, SKImage Picture)> _kept = [];

    internal Camera? MainCamera
    {
        get
        {
            Camera? main = null;
            foreach (var camera in Cameras)
            {
                if (camera.Target is null && (main is null || camera.Priority >= main.Priority))
                    main = camera;
            }

            return main;
        }
    }

    internal void Add(Renderer renderer)
    {
        renderer.Slot = _renderers.Count;
        _renderers.Add(renderer);
        if (renderer.IsHeard)
            _heard++;
    }

    internal void Remove(Renderer renderer)
    {
        var last = _renderers[^1];
        (_renderers[renderer.Slot], last.Slot) = (last, renderer.Slot);
        _renderers.RemoveAt(_renderers.Count - 1);
        if (renderer.IsHeard)
            _heard--;
    }

    internal void Developed(Photograph photograph)
    {
        if (photograph.KeptUnseen)
            _kept.Add((new WeakReference<Photograph>(photograph), photograph.Image!));
        else
            _developed.Add(photograph);
    }

    /// <summary>
    /// Takes back the pictures of photographs that no frame has shown for <see cref="SecondsUnseenKept"/>, and those
    /// of kept photographs that are gone or have been developed again.
    /// </summary>
    /// <param name="into">Receives the pictures, which are the caller's to free.</param>
    internal void TakeUnseenPictures(List<SKImage> into)
    {
        _developed.RemoveAll(photograph =>
        {
            if (Clock.UnscaledNow - photograph.LastShown <= SecondsUnseenKept)
                return false;
            into.Add(photograph.Image!);
            photograph.Image = null;
            return true;
        });

        for (var i = _kept.Count - 1; i >= 0; i--)
        {
            var (photograph, picture) = _kept[i];
            if (photograph.TryGetTarget(out var owner) && owner.Image == picture)
                continue;
            into.Add(picture);
            _kept.RemoveAt(i);
        }
    }

    internal void CountHeard(bool heard) => _heard += heard ? 1 : -1;

    internal bool AnyCameraSees(Renderer renderer)
    {
        foreach (var camera in Cameras)
        {
            if (camera.Layers.Contains(renderer.SceneObject.Layer) && camera.Sees(renderer.Bounds))
                return true;
        }

        return false;
    }

    protected internal override void Render()
    {
        if (_heard == 0)
            return;

        // By index, since a listener may add or remove renderers; one that is skipped hears a frame later.
        for (var i = 0; i < _renderers.Count; i++)
            _renderers[i].AnnounceVisibility();
    }
}
