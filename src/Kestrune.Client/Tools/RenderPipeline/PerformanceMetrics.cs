namespace Kestrune.Tools;

/// <summary>One sample of how the last frame went. The overlay reuses one for every sample.</summary>
public sealed class PerformanceMetrics
{
    public float frameTime;

    /// <summary>A fixed share of the frame time: the renderer does not time the graphics card.</summary>
    public float gpuTime;

    public int drawCalls;
    public int triangles;

    /// <summary>Megabytes of managed memory in use.</summary>
    public float memoryUsage;

    public DateTime timestamp;
}
