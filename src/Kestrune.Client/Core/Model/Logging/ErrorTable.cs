/*
 * Uses the error code as an index, so 0 gives "Connection error".
 */
namespace Kestrune.Core.Model;

public static class ErrorTable
{
    private static readonly string[] responses = ["Connection error"];

    public static string GetReadableError(int errorCode) => responses[errorCode];
}
