/*
 * Carries a shrink from one circle to another, from the master to the peers. Besides the duration
 * it holds the moment of the end, so that a peer that receives it late still finishes on time,
 * after correcting for the master's clock.
 */
namespace Kestrune.FeatureCircleOfDeath.Model;

public sealed class CircleOfDeathShrinkArgs : ICircleOfDeathNode
{
    public CircleOfDeathNodeType nodeType => CircleOfDeathNodeType.Shrink;
    public float duration { get; set; }

    /// <summary>When the shrink ends, on the master's clock; 0 until it has begun.</summary>
    public long predictedTimeTicks { get; set; }

    public float damagePerSecond { get; set; }
    public float radius { get; set; }
    public float fromRadius { get; set; }
    public SimpleVector3 position { get; set; }
    public SimpleVector3 fromPosition { get; set; }

    /// <summary>A count of ticks beyond the calendar, which only a broken peer sends, gives its nearest end.</summary>
    public DateTime predictedTime => AtTicks(predictedTimeTicks);

    /// <summary>
    /// DateTime's constructor throws on ticks outside its range, so they are clamped first: -5
    /// gives the calendar's first moment. RemoteCircleOfDeathController also uses it for the end
    /// time that it has shifted to its own clock.
    /// </summary>
    public static DateTime AtTicks(long ticks) =>
        new(Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), DateTimeKind.Utc);

    public void Serialize(IBinaryWriter writer)
    {
        writer.WriteFloat(radius);
        writer.WriteFloat(duration);
        writer.WriteFloat(damagePerSecond);
        writer.WriteSimpleVector3(position);
        writer.WriteLong(predictedTimeTicks);
        writer.WriteFloat(fromRadius);
        writer.WriteSimpleVector3(fromPosition);
    }

    /// <summary>
    /// Mirrors Serialize field by field. The long of the end time sits between the two groups of
    /// floats and vectors, so a swap would garble all that follows it.
    /// </summary>
    public void Deserialize(IBinaryReader reader)
    {
        radius = reader.NextFloat();
        duration = reader.NextFloat();
        damagePerSecond = reader.NextFloat();
        position = reader.NextVector3();
        predictedTimeTicks = reader.NextLong();
        fromRadius = reader.NextFloat();
        fromPosition = reader.NextVector3();
    }

    public override string ToString() =>
        $"Shrink from {fromPosition} r{fromRadius} to {position} and r{radius} in {duration}s "
        + $"dealing {damagePerSecond} damage. PredictedTime= {predictedTime}";
}
