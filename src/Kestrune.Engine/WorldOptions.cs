namespace Kestrune.Engine;

/// <param name="DataPath">The folder for preferences, caches and logs.</param>
public sealed record WorldOptions(string DataPath)
{
    /// <summary>Give a <see cref="VirtualTime"/> to run as fast as the machine can.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    public string Version { get; init; } = "1.0.0";
    public IReadOnlyList<string> Arguments { get; init; } = [];
    public int Seed { get; init; } = Environment.TickCount;
}
