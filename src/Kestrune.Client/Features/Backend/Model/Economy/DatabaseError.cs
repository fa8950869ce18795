/*
 * Carries a failed economy or sign-in call to its callback and turns it into text for a log. The
 * report starts with the endpoint, then gives the message or, without one, the HTTP fields, and
 * ends with the details.
 */
using System.Text;

namespace Kestrune.FeatureBackend.Model;

public enum DatabaseErrorCode
{
    Success = 0,
    Unknown = 1,
    ConnectionError = 2,
    JsonParseError = 3,
    UnkownError = 500,
    InvalidParams = 1000,
    AccountNotFound = 1001,
    AccountBanned = 1002,
    InvalidUsernameOrPassword = 1003,
}

/// <summary>What the economy and platform sign-in callbacks are told when they fail.</summary>
public sealed class DatabaseError
{
    public string? ApiEndpoint;
    public int HttpCode;
    public string? HttpStatus;
    public DatabaseErrorCode Error;
    public string? ErrorMessage;
    public Dictionary<string, List<string>>? ErrorDetails;
    public object? CustomData;

    public override string ToString() => GenerateErrorReport();

    public string GenerateErrorReport()
    {
        var report = new StringBuilder($"{ApiEndpoint}: ").Append(string.IsNullOrEmpty(ErrorMessage)
            ? $"Http Code: {HttpCode}\nHttp Status: {HttpStatus}\nError: {Error}\n"
            : ErrorMessage);
        // Null details add nothing. A key "name" with two messages adds two lines, each starting
        // with "name: ".
        foreach (var (key, messages) in ErrorDetails ?? [])
            messages.ForEach(message => report.Append($"\n{key}: {message}"));
        return report.ToString();
    }
}
