/*
 * Recolours drawing through one shared paint that PaintFor resets at each call, so a caller must
 * draw with it before asking again. Filters are cached by tint, stepped brightness and greying.
 * When the cache is full, FilterFor disposes them all and starts over.
 */
using SkiaSharp;

namespace Kestrune.Engine.UI;

/// <summary>One reused paint, and the colour filters that it has needed.</summary>
internal sealed class Palette : IDisposable
{
    private const int MostFilters = 2048;
    private const float BrightnessSteps = 50;

    private static readonly Vector3 Luminance = new(0.3f, 0.55f, 0.15f);
    private static readonly Vector3 Grey = new(0.74f, 0.73f, 0.92f);

    private readonly SKPaint _paint = new();
    private readonly Dictionary<(uint Tint, int Brightness, bool Greyed), SKColorFilter> _filters = [];

    public SKPaint PaintFor(Color color, Color tint, Shade shade)
    {
        // The tint's alpha stays out of the key, since opacity goes into the paint's colour.
        // Brightness is cut to steps of 1/50: 0.05 becomes 2, which adds 0.04.
        var key = ((uint)tint.WithAlpha(1).ToSkia(), (int)(shade.Brightness * BrightnessSteps), shade.Greyed);
        _paint.Color = color.WithAlpha(color.A * shade.Alpha).ToSkia();
        _paint.ColorFilter = key == (uint.MaxValue, 0, false) ? null : FilterFor(key, tint.ToVector().AsVector3());
        return _paint;
    }

    public void Dispose()
    {
        _paint.Dispose();
        DropFilters();
    }

    private SKColorFilter FilterFor((uint Tint, int Brightness, bool Greyed) key, Vector3 tint)
    {
        if (_filters.TryGetValue(key, out var filter))
            return filter;
        if (_filters.Count >= MostFilters)
            DropFilters();

        Span<float> matrix = stackalloc float[20];
        for (var channel = 0; channel < 3; channel++)
        {
            // Each row mixes one output channel from the three inputs, tinted first; greyed, plain
            // white comes out as Grey.
            var source = key.Greyed ? Luminance * Grey[channel] : Vector3.Zero.WithElement(channel, 1);
            (source * tint).CopyTo(matrix[(channel * 5)..]);
            matrix[channel * 5 + 4] = key.Brightness / BrightnessSteps;
        }

        matrix[18] = 1;
        return _filters[key] = SKColorFilter.CreateColorMatrix(matrix);
    }

    private void DropFilters()
    {
        foreach (var filter in _filters.Values)
            filter.Dispose();
        _filters.Clear();
    }
}
