namespace Kestrune.FeatureRewards.Model;

public static class Countdown
{
    /// <summary>Seasons that are not meant to end have dates beyond this, which are not worth showing.</summary>
    public static readonly TimeSpan Horizon = TimeSpan.FromDays(400);

    /// <summary>The two largest units of the time that is left, as in "3d 4h" or "12m 5s".</summary>
    public static string Format(TimeSpan left) => left switch
    {
        { Ticks: <= 0 } => "0s",
        { Days: > 0 } => $"{left.Days}d {left.Hours}h",
        { Hours: > 0 } => $"{left.Hours}h {left.Minutes}m",
        { Minutes: > 0 } => $"{left.Minutes}m {left.Seconds}s",
        _ => $"{left.Seconds}s",
    };

    /// <returns>Nothing for a time beyond the <see cref="Horizon"/>.</returns>
    public static string Until(DateTimeOffset time, string lead) =>
        time - Clock.UtcNow is var left && left < Horizon ? $"{lead} {Format(left)}" : "";
}
