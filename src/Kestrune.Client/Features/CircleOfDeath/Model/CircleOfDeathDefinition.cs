namespace Kestrune.FeatureCircleOfDeath.Model;

public enum CircleOfDeathNodeType
{
    Unknown,
    Hang,
    Shrink,
    Move,
}

/// <param name="radius">During a hang, at the end of a shrink, or on the arrival of a move.</param>
/// <param name="speed">For moves only.</param>
/// <param name="duration">For hangs and shrinks only.</param>
public record struct CircleOfDeathStepData(
    CircleOfDeathNodeType stepType, float radius, float damagePerSecond, float speed, float duration);

/// <summary>The design of one circle's course. Where it leads is drawn anew in every match.</summary>
public sealed class CircleOfDeathDefinition
{
    public SimpleVector3 startingPosition;

    /// <summary>Hangs and shrinks, played once.</summary>
    public CircleOfDeathStepData[] steps = [];

    /// <summary>Hangs and moves, played in turn from then on.</summary>
    public CircleOfDeathStepData[] repeatingFinalSteps = [];

    public static CircleOfDeathDefinition Of(Arena arena) =>
        arena.game.staticData.circlesOfDeathByName[arena.definition.circleOfDeaths[0]];
}
