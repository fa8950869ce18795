namespace Kestrune.Playtest;

/// <summary>A command line that names no known scenario, or an option that is unknown or given no sound value.</summary>
public sealed class UsageException(string message) : Exception(message);
