namespace Kestrune.Engine.Desktop;

/// <summary>No window can be opened here. The message is one line, written for the player.</summary>
public sealed class DisplayUnavailableException(string message, Exception? cause = null) : Exception(message, cause);
