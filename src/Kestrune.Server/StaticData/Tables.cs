namespace Kestrune.Server.StaticData;

/// <summary>Arithmetic that every rule shares.</summary>
internal static class Tables
{
    /// <summary>The entry at the index; a short table repeats its last entry and an empty one gives none.</summary>
    public static T? At<T>(this IReadOnlyList<T> table, int index) =>
        table.Count == 0 ? default : table[Math.Clamp(index, 0, table.Count - 1)];

    /// <summary>Adds to a counter, which stops at zero and at the largest value that the wire carries.</summary>
    public static int Plus(this int counter, long amount) => (int)Math.Clamp(counter + amount, 0, int.MaxValue);

    /// <summary>The start of the game day that holds the time, for days that begin at that hour of UTC.</summary>
    public static DateTimeOffset StartOfDay(this DateTimeOffset time, float resetHour) =>
        new DateTimeOffset(time.AddHours(-resetHour).UtcDateTime.Date, TimeSpan.Zero).AddHours(resetHour);

    public static T Pick<T>(this Random random, IReadOnlyList<T> options) => options[random.Next(options.Count)];
}
