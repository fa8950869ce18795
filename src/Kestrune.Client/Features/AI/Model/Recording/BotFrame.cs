/*
 * Holds what one bot sensed, aimed at and planned at one moment, as plain data for the recording's
 * JSON. SimulationState finds it by viewId and answers a replayed brain's questions from it.
 */
namespace Kestrune.FeatureAI.Model;

/// <summary>One bot at one moment of a recording.</summary>
public sealed class BotFrame
{
    public int viewId;
    /// <summary>
    /// A negative id means no pick-up is targeted.
    /// </summary>
    public int targetConsumableId = -1;
    /// <summary>
    /// SimulationState takes a negative id as no target, so the default 0 counts as one.
    /// </summary>
    public int targetViewId;
    public bool canSeeTarget;
    public bool inRangeOfTarget;
    public List<SimpleVector3> remainingPath = [];
    public List<int> visibleZoneIds = [];
    public bool hasLosToTarget;
    public SimpleVector3 destination;

    /// <summary>None, in a file, while they are those of the bot's frame before.</summary>
    public List<BotAbility>? botAbilities;

    /// <summary>
    /// May lack a character; SimulationState.CanSeeCharacter then looks in earlier frames.
    /// </summary>
    public List<(int ViewId, bool CanSee)> canSeeResults = [];
    public DangerTrackerData dangerTrackerData = new();
    public (float Start, float End) micropauseData;
    public (float Start, float End) pauseData;
    public float visibilityRange;
    public string activeTasks = "";
    public bool isPathing;
    public bool aimControlOverridden;
    public float turnableAnglePerSec;
    public SimpleVector3 coneAttackDirection;
    public float aimTargetAngleOffset;
    public SimpleVector3 currentAimDir;
    public bool isGrounded;
    public bool isStopToAttackCharacter;
    public bool isVeering;
    public SimpleVector3 lastControlDirection;
    public SimpleVector3 dirToNextPathPoint;
    public int teamId;
}
