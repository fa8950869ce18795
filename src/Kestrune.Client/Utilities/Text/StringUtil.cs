/*
 * Extensions for testing, joining, splitting and parsing text, most of which accept null and can
 * be called on it directly. Parse rests on TryParse, and the JoinToString that takes a selector
 * rests on the plain one.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Kestrune.Utilities;

public static class StringUtil
{
    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? value) => string.IsNullOrEmpty(value);
    public static bool IsNullOrWhitespace([NotNullWhen(false)] this string? value) => string.IsNullOrWhiteSpace(value);
    public static bool HasChars([NotNullWhen(true)] this string? value) => !string.IsNullOrEmpty(value);

    /// <summary>
    /// Null on either side gives false, whereas EqualsIgnoreCase holds two nulls equal.
    /// </summary>
    public static bool ContainsIgnoreCase(this string? current, string? value) =>
        current is not null && value is not null && current.Contains(value, StringComparison.OrdinalIgnoreCase);

    public static bool EqualsIgnoreCase(this string? value, string? other) =>
        string.Equals(value, other, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Enumerable.Reverse is named outright because s.Reverse() would bind to this very method and
    /// recurse without end.
    /// </summary>
    public static string Reverse(this string s) => new([.. Enumerable.Reverse(s)]);

    /// <summary>
    /// A null sequence stays null, but an empty one gives an empty string.
    /// </summary>
    [return: NotNullIfNotNull(nameof(values))]
    public static string? JoinToString<T>(this IEnumerable<T>? values, string separator) =>
        values is null ? null : string.Join(separator, values);

    [return: NotNullIfNotNull(nameof(values))]
    public static string? JoinToString<T>(this IEnumerable<T>? values, string separator, Func<T, string?> eachItem) =>
        values?.Select(eachItem).JoinToString(separator);

    /// <summary>Splits lazily. Empty text has no pieces, not even an empty one.</summary>
    public static IEnumerable<string> SplitEnumerable(this string? value, string delimiter = " ",
        StringSplitOptions options = StringSplitOptions.RemoveEmptyEntries)
    {
        // This method is not itself an iterator, so a bad delimiter throws at the call and not at
        // the first step of the enumeration.
        ArgumentException.ThrowIfNullOrEmpty(delimiter);
        return value.HasChars() ? Pieces(value) : [];

        IEnumerable<string> Pieces(string text)
        {
            // Start may equal the length, so that a closing delimiter can still yield a last empty
            // piece. With a comma, "a,,b" is cut at 1 and 2: the empty piece between them is
            // skipped by default and kept with None. The last piece moves start past the length,
            // which ends the loop.
            for (var start = 0; start <= text.Length;)
            {
                var found = text.IndexOf(delimiter, start, StringComparison.InvariantCulture);
                var end = found < 0 ? text.Length : found;
                if (end > start || !options.HasFlag(StringSplitOptions.RemoveEmptyEntries))
                    yield return text[start..end];
                start = end + delimiter.Length;
            }
        }
    }

    /// <summary>Converts to a number or a boolean; never to an enumeration.</summary>
    public static bool TryParse<T>(this string? value, out T parsed) where T : struct
    {
        parsed = default;
        if (value.IsNullOrEmpty())
            return false;
        try
        {
            // The invariant culture makes 1.5 read alike on every machine. For a byte, 300
            // overflows and comes back as false.
            parsed = (T)Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture);
            return true;
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or InvalidCastException)
        {
            return false;
        }
    }

    /// <summary>
    /// The default stands in only for text that fails to convert; a valid "0" still gives 0.
    /// </summary>
    public static T Parse<T>(this string? value, T defaultValue = default) where T : struct =>
        value.TryParse(out T parsed) ? parsed : defaultValue;
}
