namespace Kestrune.Rooms.Links;

/// <summary>
/// Makes a fast network behave like a poor one, for developers: each message is held back, and unreliable ones are
/// sometimes lost. A reliable message that would be lost comes a round trip later instead, as a resent one would.
/// </summary>
/// <param name="DelayMilliseconds">How long every message is held back, one way.</param>
/// <param name="JitterMilliseconds">Up to so much more, chosen afresh for each message.</param>
/// <param name="LossPercent">The share of messages lost, from 0 to 100.</param>
public sealed record LagSimulation(int DelayMilliseconds = 0, int JitterMilliseconds = 0, double LossPercent = 0)
{
    public static LagSimulation None { get; } = new();

    public bool IsActive => DelayMilliseconds > 0 || JitterMilliseconds > 0 || LossPercent > 0;

    /// <summary>Reads "DELAY" or "DELAY:LOSS", in milliseconds and percent; null when the text is neither.</summary>
    public static LagSimulation? Parse(string text)
    {
        var parts = text.Split(':');
        if (parts.Length > 2 || !int.TryParse(parts[0], out var delay) || delay is < 0 or > 10_000)
            return null;
        var loss = 0.0;
        if (parts.Length == 2 && (!double.TryParse(parts[1], System.Globalization.CultureInfo.InvariantCulture, out loss)
            || loss is < 0 or > 100))
            return null;
        return new LagSimulation(delay, delay / 10, loss);
    }

    /// <summary>How long to hold one message back, or null to lose it.</summary>
    internal TimeSpan? Hold(Delivery delivery, Random random)
    {
        var delay = DelayMilliseconds + (JitterMilliseconds > 0 ? random.Next(JitterMilliseconds + 1) : 0);
        if (random.NextDouble() * 100 < LossPercent)
        {
            if (delivery == Delivery.Unreliable)
                return null;
            delay += 2 * DelayMilliseconds;
        }

        return TimeSpan.FromMilliseconds(delay);
    }
}
