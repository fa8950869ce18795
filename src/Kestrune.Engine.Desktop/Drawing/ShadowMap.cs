using Silk.NET.OpenGL;

namespace Kestrune.Engine.Desktop;

/// <summary>The depth of the world as the sun sees it.</summary>
internal sealed class ShadowMap : IDisposable
{
    private const float Depth = 160;
    private const float TallestReceiver = 5;

    // Along the corners of a perspective view, shadows reach twice as far as the ground seen at its middle, and at
    // least the shortest reach; a view whose middle meets the ground beyond the farthest focus, or never, looks out
    // over the arena, and gets the shortest.
    private const float ShortestReach = 24;
    private const float FarthestFocus = 70;

    private readonly GL _gl;
    private readonly uint _framebuffer;
    private readonly int _size;

    public ShadowMap(GL gl, int size)
    {
        (_gl, _size) = (gl, size);
        // Steps of 2.4 mm over its depth, well within the nudge towards the sun that a receiver gets.
        Texture = gl.NewTexture(size, size, InternalFormat.DepthComponent16, GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        _framebuffer = gl.NewFramebuffer(0, Texture);
    }

    public uint Texture { get; }

    /// <summary>The sun's view of the ground that a camera sees.</summary>
    public Viewpoint Fit(in Viewpoint view, Quaternion sun)
    {
        var focus = DistanceToLevel(view.RayThrough(new Vector2(0.5f)), 0);
        var reach = view.OrthographicSize > 0 ? view.Far
            : focus < FarthestFocus ? Math.Max(focus * 2, ShortestReach)
            : ShortestReach;
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var ray = view.RayThrough(new Vector2(corner & 1, corner >> 1 & 1));
            var distance = corner < 4 ? DistanceToLevel(ray, -1)
                : ray.Origin.Y > TallestReceiver ? DistanceToLevel(ray, TallestReceiver)
                : 0;
            var point = sun.Inverted * ray.At(MathF.Min(distance, reach));
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        }

        // Whole steps of size and whole texels of travel keep the edges of shadows from crawling.
        var extents = Vector2.Round((max - min).XY / 4) * 2 + new Vector2(2);
        var texel = extents * 2 / (_size - 2);
        var middle = (min + max) / 2;
        var center = (Vector2.Round(middle.XY / texel) * texel).WithZ(middle.Z - Depth / 2);
        return new Viewpoint(sun * center, sun)
        {
            OrthographicSize = extents.Y,
            Aspect = extents.X / extents.Y,
            Near = 0,
            Far = Depth,
        };
    }

    public Matrix4x4 WorldToTexture(in Viewpoint sunView)
    {
        var inset = 0.5f * (_size - 2) / _size;
        return sunView.WorldToClip * Matrix4x4.CreateScale(inset, inset, 0.5f)
            * Matrix4x4.CreateTranslation(new Vector3(0.5f));
    }

    public float MetresPerTexel(in Viewpoint sunView) =>
        sunView.OrthographicSize * MathF.Max(sunView.Aspect, 1) * 2 / _size;

    /// <summary>The rim stays clear, so that whatever lies outside the map is lit.</summary>
    public void Begin()
    {
        _gl.DrawInto(new Destination(_framebuffer, _size, _size));
        _gl.ClearTo(Color.Clear);
        _gl.Viewport(1, 1, (uint)_size - 2, (uint)_size - 2);
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(_framebuffer);
        _gl.DeleteTexture(Texture);
    }

    private static float DistanceToLevel(Ray ray, float height) =>
        ray.HitsLevel(height, out var point) ? Vector3.Distance(ray.Origin, point) : float.MaxValue;
}
