namespace Kestrune.FeatureCircleOfDeath.Model;

/// <summary>One leg of the circle's course, as the master announces it.</summary>
public interface ICircleOfDeathNode : ISerialize
{
    CircleOfDeathNodeType nodeType { get; }
    float radius { get; }
    float damagePerSecond { get; }

    /// <summary>The centre at the leg's end.</summary>
    SimpleVector3 position { get; }
}
