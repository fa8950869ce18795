/*
 * Reads required environment variables through a chain of stricter checks, where each method calls
 * the one before it and adds a condition: set, not blank, an integer, in range.
 */
namespace Kestrune.Utilities;

public static class EnvironmentHelpers
{
    /// <summary>
    /// Only an unset variable fails here; one that holds just blanks is returned as it is.
    /// </summary>
    public static string RequireEnvironmentVariable(string variableName) =>
        Environment.GetEnvironmentVariable(variableName)
        ?? throw new ArgumentNullException(variableName, "Missing required environment variable");

    public static string RequireNonEmptyOrWhitespaceEnvironmentVariable(string variableName) =>
        RequireEnvironmentVariable(variableName) is var value && !value.IsNullOrWhitespace()
            ? value
            : throw new ArgumentException("Environment variable value is empty or whitespace only", variableName);

    public static int RequireIntEnvironmentVariable(string variableName) =>
        RequireNonEmptyOrWhitespaceEnvironmentVariable(variableName).TryParse(out int value)
            ? value
            : throw new ArgumentException("Environment variable value is not an integer", variableName);

    /// <summary>
    /// Both ends are allowed: with 1 and 10, a value of 10 passes and 11 throws.
    /// </summary>
    public static int RequireIntEnvironmentVariableInRange(string variableName, int minValue, int maxValue) =>
        RequireIntEnvironmentVariable(variableName) is var value && value >= minValue && value <= maxValue
            ? value
            : throw new ArgumentException(
                $"Environment variable value is not an integer in range [{minValue},{maxValue}]", variableName);
}
