namespace Kestrune.FeatureAI.Model;

// A replay cannot ask the world again, so the last answers are kept for the recorder.
public sealed partial class AIGameState
{
    private List<(int ViewId, bool CanSee)> _canSeeResults = [];
    private HashSet<int> _visibleZoneIds = EmptyList;
    private bool _canSeeTarget;
    private bool _inRangeOfTarget;
    private bool _hasLosToTarget;
    private float _visibilityRange;
    private bool? _isRecorded;

    // Only the recorder takes the answers away, and an arena has one only if recording was on when it began: a switch
    // turned on later would have them pile up for the rest of the match.
    private bool isRecorded => _isRecorded ??= _arena.components.GetOptional<SimulationRecorder>() is not null;

    public void RecordState(BotFrame frame)
    {
        frame.viewId = bot.viewID;
        frame.teamId = bot.teamId;
        frame.targetConsumableId = _targetConsumable?.id ?? -1;
        // The live list goes on changing; the frame keeps the abilities as they are now.
        frame.botAbilities = _botAbilities.ConvertAll(ability => ability.Snapshot());

        frame.canSeeTarget = _canSeeTarget;
        frame.inRangeOfTarget = _inRangeOfTarget;
        frame.hasLosToTarget = _hasLosToTarget;
        frame.visibilityRange = _visibilityRange;
        frame.visibleZoneIds = [.. _visibleZoneIds];
        (frame.canSeeResults, _canSeeResults) = (_canSeeResults, []);

        frame.remainingPath = [.. GetRemainingPath()];
        frame.isPathing = isPathing;
        frame.destination = isPathing ? navigation.destination : Vector3.Zero;
        frame.turnableAnglePerSec = navigation.turnableAnglePerSec;
        frame.isGrounded = IsGrounded();
        frame.isStopToAttackCharacter = IsStopToAttackCharacter();
        frame.isVeering = navigation.isVeering;
        frame.lastControlDirection = navigation.lastControlDirection;
        frame.dirToNextPathPoint = navigation.vecToNextPathPoint;

        frame.aimControlOverridden = overrideAimControl;
        frame.aimTargetAngleOffset = aimingAngle;
        frame.currentAimDir = frame.coneAttackDirection = GetCurrentAimDir();
    }

    public void SetToFrame(int frameIndex)
    {
        // A running match has only the present.
    }
}
