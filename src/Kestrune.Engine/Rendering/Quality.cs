namespace Kestrune.Engine.Rendering;

/// <summary>What one quality level spends on a frame.</summary>
/// <param name="ShadowMapSize">Texels a side; with 0, figures have blob shadows and nothing casts any.</param>
/// <param name="Resolution">Pixels drawn for each pixel of the window, along one side.</param>
public sealed record Quality(string Name, int ShadowMapSize, bool WideShadowFilter, bool SmoothEdges, float Resolution)
{
    public const int DefaultLevel = 1;

    public static IReadOnlyList<Quality> Levels { get; } =
    [
        new("Low", 0, WideShadowFilter: false, SmoothEdges: false, Resolution: 1),
        new("Medium", 1024, WideShadowFilter: false, SmoothEdges: true, Resolution: 1),
        new("High", 2048, WideShadowFilter: true, SmoothEdges: true, Resolution: 1),
        new("Ultra", 4096, WideShadowFilter: true, SmoothEdges: true, Resolution: 2),
    ];

    public bool HasShadows => ShadowMapSize > 0;
}
