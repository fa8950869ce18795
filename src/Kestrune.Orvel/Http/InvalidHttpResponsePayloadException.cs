namespace Cobbleset.Client;

/// <summary>A success response whose body is valid JSON but no answer.</summary>
public sealed class InvalidHttpResponsePayloadException(string reason, Exception? inner)
    : Exception("Invalid HTTP response payload: " + reason, inner);
