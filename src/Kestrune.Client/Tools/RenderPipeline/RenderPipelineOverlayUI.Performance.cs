namespace Kestrune.Tools;

// The performance readout: frame and GPU times, memory, and an icon that turns from green to red as frames slow.
public sealed partial class RenderPipelineOverlayUI
{
    private const int maxHistorySize = 100;
    private const float DefaultMemoryMegabytes = 4096;
    private const float LargestMemoryScale = 8192;
    private const float GoodFrameTime = 16.67f;
    private const float MediumFrameTime = 33.33f;

    // The frame rates that the two frame times stand for; the debug text colours the average rate by them.
    private const float GoodFrameRate = 60;
    private const float MediumFrameRate = 30;

    public void InitializePerformanceUI()
    {
        if (pipelineOverlay is null || memorySlider is null)
            return;
        memorySlider.Max = MemorySliderMaximum(pipelineOverlay.GetTotalSystemMemory());
        frameTimeSlider?.Max = 100;
    }

    /// <summary>Three quarters of the machine's memory, at most 8 GB; 4 GB when the machine does not say.</summary>
    public static float MemorySliderMaximum(float systemMegabytes)
    {
        if (systemMegabytes < 1)
        {
            EngineLog.Warning("Couldn't determine system memory, using default 4GB max for memory slider");
            return DefaultMemoryMegabytes;
        }
        var maximum = Math.Min(systemMegabytes * MAX_MEMORY, LargestMemoryScale);
        EngineLog.Info($"Memory slider max value set to {maximum:F0}MB (Total system memory: {systemMegabytes}MB)");
        return maximum;
    }

    public void UpdatePerformanceUI(PerformanceMetrics metrics)
    {
        frameTimeText?.Text = $"Frame Time: {metrics.frameTime:F1}ms";
        frameTimeSlider?.Value = Math.Min(metrics.frameTime, frameTimeSlider.Max);
        gpuTimeText?.Text = $"GPU Time: {metrics.gpuTime:F1}ms";
        memoryUsageText?.Text = $"Memory: {metrics.memoryUsage:F0}MB";
        memorySlider?.Value = Math.Min(metrics.memoryUsage, memorySlider.Max);
        UpdatePerformanceStatus(metrics.frameTime);
        frameTimeHistory.Enqueue(metrics.frameTime);
        if (frameTimeHistory.Count > maxHistorySize)
            frameTimeHistory.Dequeue();
    }

    public void UpdatePerformanceStatus(float frameTime) =>
        performanceStatusIcon?.Color = StatusColor(frameTime);

    public Color StatusColor(float frameTime) =>
        frameTime < GoodFrameTime ? goodPerformanceColor : frameTime < MediumFrameTime ? mediumPerformanceColor : poorPerformanceColor;

    /// <summary>The colour of an average frame rate in the debug text, as hexadecimal digits.</summary>
    private static string FrameRateColour(float fps) =>
        fps >= GoodFrameRate ? "00FF00" : fps >= MediumFrameRate ? "FFEB04" : "FF0000";

    public float GetAverageFrameTime() => GetAverageFromQueue(frameTimeHistory);

    public static float GetAverageFromQueue(Queue<float> queue) => queue.Count == 0 ? 0 : queue.Average();
}
