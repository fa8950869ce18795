namespace Kestrune.Playtest;

/// <summary>
/// A command line that names no known scenario, an option that is unknown or given no sound value, or an output folder
/// that cannot be made.
/// </summary>
public sealed class UsageException(string message) : Exception(message);
