/*
 * Carries a move of the circle to a new centre, from the master to the peers. It holds a speed but
 * no duration, as its end depends on when the circle arrives. The RPC's key, not the payload,
 * tells which node this is.
 */
namespace Kestrune.FeatureCircleOfDeath.Model;

public sealed class CircleOfDeathMoveArgs : ICircleOfDeathNode
{
    public CircleOfDeathNodeType nodeType => CircleOfDeathNodeType.Move;
    public float speed { get; set; }
    public float damagePerSecond { get; set; }
    public float radius { get; set; }
    public SimpleVector3 position { get; set; }
    public SimpleVector3 fromPosition { get; set; }

    public void Serialize(IBinaryWriter writer)
    {
        writer.WriteFloat(radius);
        writer.WriteFloat(damagePerSecond);
        writer.WriteFloat(speed);
        writer.WriteSimpleVector3(position);
        writer.WriteSimpleVector3(fromPosition);
    }

    /// <summary>
    /// The fields carry no names, so they must be read in the order written, the destination before
    /// the starting point.
    /// </summary>
    public void Deserialize(IBinaryReader reader)
    {
        radius = reader.NextFloat();
        damagePerSecond = reader.NextFloat();
        speed = reader.NextFloat();
        position = reader.NextVector3();
        fromPosition = reader.NextVector3();
    }

    public override string ToString() =>
        $"Move from {fromPosition} to {position} with r{radius} and {speed} speed, dealing {damagePerSecond} damage";
}
