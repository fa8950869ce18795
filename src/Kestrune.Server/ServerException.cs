namespace Kestrune.Server;

/// <summary>The server cannot run; the message tells its operator why.</summary>
public sealed class ServerException(string message, Exception? inner = null) : Exception(message, inner);
