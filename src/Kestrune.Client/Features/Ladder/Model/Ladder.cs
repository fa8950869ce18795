/*
 * LadderController fills this through Setup, reads the counts to refuse a climb against oncoming
 * traffic, and reports each counted climb's start and end here.
 */
namespace Kestrune.FeatureLadder.Model;

/// <summary>A ladder's settings and its traffic. Every peer keeps the count, so that no two climbers meet.</summary>
public sealed class Ladder
{
    private const float WidestEntryAngle = 100;

    private int _climbersUp;
    private int _climbersDown;

    public float entryCosine { get; private set; }
    public float climbingSpeed { get; private set; }
    public int climberCount => _climbersUp + _climbersDown;
    public bool hasClimbersGoingUp => _climbersUp > 0;
    public bool hasClimbersGoingDown => _climbersDown > 0;

    public void Setup(LadderDefinition definition)
    {
        // A wider angle gives a lower cosine and so an easier entry: 60 degrees gives 0.5, while
        // 120 is cut to 100.
        entryCosine = MathF.Cos(Scalar.Clamp(definition.entryAngle, 0, WidestEntryAngle) * Scalar.DegreesToRadians);
        climbingSpeed = definition.climbingSpeed;
    }

    public void AddClimber(bool isGoingUp) => Climbers(isGoingUp)++;

    public void RemoveClimber(bool isGoingUp) => Climbers(isGoingUp)--;

    /// <summary>
    /// Returned by reference, so that ++ and -- change the field itself.
    /// </summary>
    private ref int Climbers(bool isGoingUp) => ref isGoingUp ? ref _climbersUp : ref _climbersDown;
}
