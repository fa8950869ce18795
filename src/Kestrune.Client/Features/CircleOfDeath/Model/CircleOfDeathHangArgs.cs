/*
 * Carries a hang, in which the circle stands still for a set time, from the master to the peers.
 * The node type is not written, because the RPC's key already tells the receiver which class to
 * read.
 */
namespace Kestrune.FeatureCircleOfDeath.Model;

public sealed class CircleOfDeathHangArgs : ICircleOfDeathNode
{
    public CircleOfDeathNodeType nodeType => CircleOfDeathNodeType.Hang;
    public float hangTime { get; set; }
    public float damagePerSecond { get; set; }
    public float radius { get; set; }
    public SimpleVector3 position { get; set; }

    public void Serialize(IBinaryWriter writer)
    {
        writer.WriteFloat(hangTime);
        writer.WriteFloat(radius);
        writer.WriteFloat(damagePerSecond);
        writer.WriteSimpleVector3(position);
    }

    /// <summary>
    /// Reads in exactly the order that Serialize writes; a change to one must be made in both.
    /// </summary>
    public void Deserialize(IBinaryReader reader)
    {
        hangTime = reader.NextFloat();
        radius = reader.NextFloat();
        damagePerSecond = reader.NextFloat();
        position = reader.NextVector3();
    }

    public override string ToString() =>
        $"Hang for {hangTime}s at {position} with r{radius} dealing {damagePerSecond} damage";
}
