using Silk.NET.OpenGL;
using SkiaSharp;

namespace Kestrune.Engine.Desktop;

/// <summary>Draws a whole frame: photographs, render textures, the main camera, then the interface.</summary>
internal sealed class FrameComposer : IDisposable
{
    // What the driver compiles and what the interface caches also come and go, so the heap is given back now and
    // then, as well as after any frame that freed a target or a buffer.
    private const int FramesPerRelease = 120;

    private const long InterfaceBytesWorthReleasing = 2 << 20;

    private const int StripsAboveWindowSize = 2;

    // Four 8-bit channels of colour beside a 32-bit depth; the shadow map holds a 16-bit depth.
    private const int BytesPerScreenPixel = 4 + 4;
    private const int BytesPerShadowTexel = 2;

    private static readonly Quality PhotographQuality = Quality.Levels[2] with { Resolution = 2 };

    // Drawn a quarter at a time, a print this large needs a quarter of the target at twice its size, which with its
    // depth would be 32 MB, and of what the driver sorts into tiles while it draws.
    private const int SideDrawnInParts = 1024;

    // In these batches an island's photograph holds about 30 MB less at its height.
    private const int TrianglesPerFlushInPhotographs = 8000;

    private readonly GL _gl;
    private readonly World _world;
    private readonly RenderSystem _system;
    private readonly MeshPainter _painter;
    private readonly ScenePainter _scene;
    private readonly InterfaceSurface _interface;
    private readonly UiPainter _uiPainter = new();
    private readonly GpuCache<RenderTexture, LiveTexture> _textures;

    // By role and not by size, or dragging the window's corner would leave a target behind at every step. The
    // first takes the scene with its depth; the second only takes what a screen pass makes of the first.
    private readonly RenderTarget?[] _screenTargets = new RenderTarget?[2];
    private readonly GpuCache<(int Width, int Height), RenderTarget> _scratch;
    private readonly List<SKImage> _unseen = [];

    private Quality? _prepared;
    private bool _freed;
    private bool _sceneClosed;
    private int _framesSinceRelease;

    public FrameComposer(GL gl, World world)
    {
        (_gl, _world, _system) = (gl, world, world.Get<RenderSystem>());
        _painter = new MeshPainter(gl, _system.Globals);
        _scene = new ScenePainter(gl, _system, _painter);
        _interface = new InterfaceSurface(gl);
        _textures = new(texture => new LiveTexture(gl, _interface, texture));
        _scratch = new(size => new RenderTarget(gl, size.Width, size.Height), framesKept: 1);
        _world.Scenes.Unloaded += NoteSceneClosed;
    }

    private Destination Window => new(0, _world.Screen.Width, _world.Screen.Height);

    public void Draw()
    {
        PrepareLevel();
        DevelopPhotographs();
        DrawRenderTextures();
        ShellDirections.PrepareOne(_system.Renderers);
        DrawMainCamera();
        DrawInterface();
        FreeUnseenPictures();
        GiveBackMemory();
    }

    /// <summary>Hands the driver all that was drawn, for it to colour while the processor does other work.</summary>
    public void HandOver() => _gl.Flush();

    /// <summary>Whether a photograph first shown in the frame just drawn waits for the next one.</summary>
    public bool HasUndeveloped => _system.Undeveloped.Count > 0;

    /// <summary>The meshes, shadow maps, render textures and scratch targets held between frames.</summary>
    public int GraphicsEntries =>
        _painter.MeshesHeld + _scene.ShadowMapsHeld + _textures.Count + _scratch.Count;

    public SKImage ReadScreen() => _gl.ReadImage(Window, SKAlphaType.Opaque);

    // Everything else goes with the context.
    public void Dispose()
    {
        _world.Scenes.Unloaded -= NoteSceneClosed;
        _uiPainter.Dispose();
        _textures.Dispose();
        _interface.Dispose();
    }

    // Linking a program takes a frame or more; all of a level's are linked when it is applied, before it is seen.
    // What the level left behind goes first, so that neither its targets nor the driver's work of linking are held
    // beside the new level's targets.
    private void PrepareLevel()
    {
        if (_system.Quality == _prepared)
            return;
        if (_prepared is { } left)
            FreeLevel(left, _system.Quality);
        _painter.PrepareShaders(ScenePainter.LightingOf(_prepared = _system.Quality));
    }

    // A photograph sees everything at once: the meshes that only it drew would otherwise stay for seconds.
    private void DevelopPhotographs()
    {
        var uploaded = _painter.MeshesUploaded;
        while (_system.Undeveloped.TryDequeue(out var photograph))
            Develop(photograph);
        _freed |= _painter.FreeMeshesUploadedSince(uploaded);
    }

    private void DrawRenderTextures()
    {
        foreach (var camera in _system.Cameras)
        {
            if (camera.Target is { } texture)
                DrawAside(ShotOf(camera), _system.Renderers, _textures[texture].Target.ColorOnly);
        }
    }

    private void GiveBackMemory()
    {
        // A closed scene's meshes would otherwise outlive it by seconds, and with them their vertices, through the
        // collection that follows the menu. What else went undrawn is uploaded again when it is next seen.
        if (_sceneClosed)
            (_freed, _sceneClosed) = (_freed | _painter.FreeMeshesUndrawn(), false);
        _freed |= _painter.EndFrame() | _scene.EndFrame() | _textures.EndFrame() | _scratch.EndFrame();
        if (_freed || ++_framesSinceRelease == FramesPerRelease)
        {
            NativeHeap.Release();
            (_freed, _framesSinceRelease) = (false, 0);
        }
    }

    private void FreeUnseenPictures()
    {
        _system.TakeUnseenPictures(_unseen);
        foreach (var picture in _unseen)
            picture.Dispose();
        _freed |= _unseen.Count > 0;
        _unseen.Clear();
    }

    private void NoteSceneClosed(Scene scene) => _sceneClosed = true;

    private Shot ShotOf(Camera camera) =>
        new(camera.View, camera.Layers, camera.Background, _system.Atmosphere, _system.Quality);

    private void Develop(Photograph photograph)
    {
        var shot = new Shot(
            photograph.View, photograph.Layers, photograph.Background, photograph.Atmosphere, PhotographQuality);
        Renderer[] renderers = [.. photograph.Subject().GetAllInChildren<Renderer>().Where(each => each.Enabled)];

        // A print this large is of a whole arena, taken as its scene opens, and the collected heap still holds what
        // building that scene left: given back first, it is not held beside the print's targets and shadow map.
        if (DrawnInParts(photograph.Width, photograph.Height) > 1)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

        var print = new RenderTarget(_gl, photograph.Width, photograph.Height, withDepth: false, mipmapped: true);
        try
        {
            _painter.BeginBatches(TrianglesPerFlushInPhotographs);
            DrawInParts(shot, renderers, print);
        }
        catch
        {
            print.Dispose();
            throw;
        }
        finally
        {
            _painter.EndBatches();
        }

        photograph.Develop(_interface.Adopt(print));
        _freed = true;
    }

    private void DrawInParts(in Shot shot, ReadOnlySpan<Renderer> renderers, RenderTarget print)
    {
        var parts = DrawnInParts(print.Width, print.Height);
        var (width, height) = (print.Width / parts, print.Height / parts);
        for (var column = 0; column < parts; column++)
        {
            for (var row = 0; row < parts; row++)
            {
                var part = print.ColorOnly with { Width = width, Height = height, X = column * width, Y = row * height };
                DrawAside(shot with { Crop = Shot.CropTo(parts, column, row) }, renderers, part);
            }
        }
    }

    /// <returns>How many parts a side a print is drawn in.</returns>
    private static int DrawnInParts(int width, int height) =>
        Math.Min(width, height) >= SideDrawnInParts && width % 2 + height % 2 == 0 ? 2 : 1;

    private void DrawAside(in Shot shot, ReadOnlySpan<Renderer> renderers, Destination destination)
    {
        var target = _scratch[Scaled(destination, shot.Quality)];
        _scene.Draw(shot, renderers, target);
        Finish(target, destination, shot.Quality);
    }

    private void DrawMainCamera()
    {
        if (_system.MainCamera is not { } camera)
        {
            _gl.DrawInto(Window);
            _gl.ClearTo(Color.Black);
            return;
        }

        var shot = ShotOf(camera) with { IsMain = true };
        var strips = StripsOf(_system.Quality);
        FitScreenTargets(strips);
        if (strips > 1)
        {
            DrawInStrips(shot, strips);
            return;
        }

        var current = 0;
        _scene.Draw(shot, _system.Renderers, ScreenTarget(current, strips));
        foreach (var pass in _system.ScreenPasses)
        {
            if (!pass.Enabled)
                continue;
            var (source, next) = (ScreenTarget(current, strips), ScreenTarget(current = 1 - current, strips));
            Filter(source, next.ColorOnly, ShaderLibrary.NameOf(pass.Material.Shader), pass.Material);
        }

        Finish(ScreenTarget(current, strips), Window, _system.Quality);
    }

    // Each strip is scaled down into its own rows of the window as soon as it is drawn, and the next is drawn on the
    // same target; the shadows and what the camera sees are made once for them all.
    private void DrawInStrips(in Shot shot, int strips)
    {
        var (target, rows) = (ScreenTarget(0, strips), Window.Height / strips);
        for (var strip = 0; strip < strips; strip++)
        {
            _scene.Draw(
                shot with { Crop = Shot.CropToStrip(strips, strip) }, _system.Renderers, target, again: strip > 0);
            Finish(target, Window with { Height = rows, Y = strip * rows }, shot.Quality);
        }
    }

    /// <returns>
    /// How many strips the main camera's picture is drawn in. Drawn larger than the window, a whole picture with its
    /// depth would be 28 MB at the highest level, beside its 32 MB shadow map; a strip of it is half that. Screen
    /// passes take the whole picture.
    /// </returns>
    private int StripsOf(Quality quality) =>
        quality.Resolution > 1 && Window.Height % StripsAboveWindowSize == 0
        && Scaled(Window, quality).Height % StripsAboveWindowSize == 0
        && !_system.ScreenPasses.Exists(static pass => pass.Enabled)
            ? StripsAboveWindowSize
            : 1;

    private void DrawInterface()
    {
        var (held, baked, sprites) =
            (_interface.CachedBytes + _uiPainter.SpriteBytes, _uiPainter.SpriteBytesBaked, _uiPainter.SpriteBytes);
        var canvas = _interface.Begin(Window.Width, Window.Height);
        try
        {
            _uiPainter.Paint(canvas);
        }
        finally
        {
            _interface.End();
        }

        // The textures of dropped bakes would wait seconds in Skia's cache, and as a screen gives way to the next that
        // is tens of megabytes held beside the new screen's.
        if (_uiPainter.SpriteBytes < sprites - InterfaceBytesWorthReleasing)
            _interface.FreeUnheld();

        // A sprite that grows is baked anew at each size, a few megabytes each; what it leaves goes back at once, and so
        // does the copy that each bake is drawn on before it moves to the driver.
        _freed |= _interface.CachedBytes + _uiPainter.SpriteBytes < held - InterfaceBytesWorthReleasing
            || _uiPainter.SpriteBytesBaked - baked > InterfaceBytesWorthReleasing;
    }

    // Both go when the size changes, or a level with screen passes would leave its second target to one without.
    private void FitScreenTargets(int strips)
    {
        var size = ScreenTargetSize(strips);
        if (_screenTargets[0] is { } first && (first.Width, first.Height) != size)
            FreeTargets();
    }

    // The shadow map of one level is of no use to another, and at the highest level it is the largest thing drawn.
    private void FreeLevel(Quality left, Quality next)
    {
        _scene.FreeShadowMaps();

        // Photographs are lit their own way at every level.
        var lighting = ScenePainter.LightingOf(left);
        if (lighting != ScenePainter.LightingOf(next) && lighting != ScenePainter.LightingOf(PhotographQuality))
            _painter.ForgetShaders(lighting);

        // The collected heap holds ten megabytes and more that it no longer uses, and a level that needs more memory is
        // the moment to give them back: a player who picks it is in the settings, where the pause is not seen. A level
        // lowered to keep up the frame rate needs less, and is not slowed by it.
        if (BytesOfTargets(next) > BytesOfTargets(left))
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        FreeTargets();
    }

    private long BytesOfTargets(Quality quality)
    {
        var (width, height) = Scaled(Window, quality);
        return (long)width * height * BytesPerScreenPixel
            + (long)quality.ShadowMapSize * quality.ShadowMapSize * BytesPerShadowTexel;
    }

    private void FreeTargets()
    {
        for (var index = 0; index < _screenTargets.Length; index++)
        {
            _screenTargets[index]?.Dispose();
            _screenTargets[index] = null;
        }

        // Given back before the new ones are made: the driver would hold the last it drew with until it next draws, and
        // the allocator would keep them until the frame ends, so the frame that changes them would hold both.
        _painter.LetGoOfDeleted(Window);
        NativeHeap.Release();
        _freed = true;
    }

    private RenderTarget ScreenTarget(int index, int strips)
    {
        if (_screenTargets[index] is { } target)
            return target;
        var (width, height) = ScreenTargetSize(strips);
        return _screenTargets[index] = new RenderTarget(_gl, width, height, withDepth: index == 0);
    }

    private (int Width, int Height) ScreenTargetSize(int strips)
    {
        var (width, height) = Scaled(Window, _system.Quality);
        return (width, height / strips);
    }

    private static (int Width, int Height) Scaled(Destination destination, Quality quality) =>
        ((int)(destination.Width * quality.Resolution), (int)(destination.Height * quality.Resolution));

    // A picture drawn larger is smoothed by being scaled down.
    private void Finish(RenderTarget source, Destination destination, Quality quality)
    {
        if (quality is { SmoothEdges: true, Resolution: <= 1 })
            Filter(source, destination, "SmoothEdges", null);
        else
            _gl.Copy(source.ColorOnly, destination);
    }

    private void Filter(RenderTarget source, Destination destination, string shader, RenderMaterial? material)
    {
        _gl.DrawInto(destination);
        _gl.Disable(EnableCap.DepthTest);
        _gl.BindToUnit(ShaderProgram.PictureUnit, source.Color);
        _painter.Cover(shader, material);
    }
}
