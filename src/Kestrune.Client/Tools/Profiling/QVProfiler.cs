namespace Kestrune.Core.Profiling;

/// <summary>
/// Named samples around blocks of code. This build measures nothing: the calls keep their shape so that a sampling
/// back end can be put behind them.
/// </summary>
public static class QVProfiler
{
    public static bool IsDeepProfiling { get; set; }
    public static bool Enabled { get; set; } = true;

    public static void OnInitialize() { }
    public static void BeginSample(string message, object? context = null) { }
    public static void EndSample() { }

    /// <summary>Encloses a block: <c>using (QVProfiler.AutoSample("name")) { ... }</c>.</summary>
    public static AutoEndSample AutoSample(string message, object? context = null)
    {
        if (Enabled)
            BeginSample(message, context);
        return default;
    }
}

/// <summary>Ends the sample that <see cref="QVProfiler.AutoSample"/> began.</summary>
public readonly struct AutoEndSample : IDisposable
{
    public void Dispose()
    {
        if (QVProfiler.Enabled)
            QVProfiler.EndSample();
    }
}
