namespace Kestrune.FeatureLadder.Model;

public sealed class LadderDefinition
{
    /// <summary>Degrees off the ladder's own direction from which it can still be stepped onto.</summary>
    public float entryAngle;

    /// <summary>Metres a second.</summary>
    public float climbingSpeed;
}
