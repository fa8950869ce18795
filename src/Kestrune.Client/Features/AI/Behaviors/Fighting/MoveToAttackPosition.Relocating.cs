namespace Kestrune.FeatureAI.Behaviors;

// Not standing still: melee bots circle their target, and ranged ones strafe or back off.
public sealed partial class MoveToAttackPosition
{
    private const float StaleRelocationTime = 10;
    private const float BackOffStep = 3;
    private const float RelocationSampleReach = 3;
    private const float RelocationArrivalDistance = 1;
    private const int MaxPathCorners = 20;

    /// <summary>How many times the straight distance the way to a new spot may be.</summary>
    private const float MaxDetour = 2;

    private readonly NavigationPath _testPath = new();
    private readonly Vector3[] _pathCorners = new Vector3[MaxPathCorners];
    private bool _isRelocating;
    private Vector3 _relocationDest;

    /// <summary>0 while none is planned; -1 asks for a new time.</summary>
    private float _nextRelocateTime;

    public void CancelRelocationTracking() => _nextRelocateTime = -1;

    /// <returns>Whether the bot is on its way to a new spot.</returns>
    private bool UpdateRelocating(Vector3 enemy)
    {
        if (ShouldBackOff(enemy) && TryRelocateTo(botPosition - (enemy - botPosition).Normalized * BackOffStep))
            return true;

        if (_nextRelocateTime < 0)
            ResetRelocationTime();
        if (_isRelocating)
        {
            _isRelocating = (_relocationDest - botPosition).Flat.Length() >= RelocationArrivalDistance;
        }
        else if (_nextRelocateTime > 0 && brain.time > _nextRelocateTime)
        {
            TryRelocateTo(ChooseRelocationDestination(enemy));
            CancelRelocationTracking();
        }

        return _isRelocating;
    }

    private bool ShouldBackOff(Vector3 enemy) =>
        !brain.hasCloseRangeAttack
        && !gameState.IsStopToAttackCharacter()
        && botPosition.IsWithin(gameState.attackRange * staticParameters.attackRatioOfRangeForBackOff, enemy);

    private void ResetRelocationTime()
    {
        var profile = staticParameters;
        var (average, variation) = brain.hasCloseRangeAttack
            ? (profile.attackCloseRelocateIntervalAvg, profile.attackCloseRelocateIntervalVariation)
            : (profile.attackRangedRelocateIntervalAvg, profile.attackRangedRelocateIntervalVariation);
        _nextRelocateTime = brain.time + BotRandom.Around(average, variation);
    }

    // Skill means getting further behind the target, or wasting less time on a strafe.
    private Vector3 ChooseRelocationDestination(Vector3 enemy)
    {
        var skill = BotRandom.Around(
            staticParameters.attackRelocationSkillAverage, staticParameters.attackRelocationSkillVariation);
        var side = QVRandom.NextFloat() > 0.5f ? 1 : -1;
        var fromEnemy = botPosition - enemy;
        return brain.hasCloseRangeAttack
            ? enemy + fromEnemy.Turned(side * Scalar.Lerp(20, 160, skill))
            : botPosition + Vector3.Cross(fromEnemy.Normalized, Vector3.Up) * side * Scalar.Lerp(12, 4, skill);
    }

    private bool TryRelocateTo(Vector3 candidate)
    {
        if (!CheckRelocationPoint(candidate, out var point))
            return false;
        _relocationDest = point;
        return _isRelocating = true;
    }

    /// <summary>Whether a path on the mesh leads there without a long way round, judged by its first corners.</summary>
    private bool CheckRelocationPoint(Vector3 candidate, out Vector3 point)
    {
        point = Vector3.Zero;
        if (NavigationQueries.Nearest(candidate, RelocationSampleReach) is not { } end
            || NavigationQueries.Nearest(botPosition, RelocationSampleReach) is not { } start)
        {
            return false;
        }

        point = end;
        if (!NavigationMap.Current.FindPath(start, end, AreaMask.All, _testPath)
            || _testPath.Status != PathStatus.Complete)
        {
            return false;
        }

        var count = Math.Min(_testPath.Corners.Length, _pathCorners.Length);
        _testPath.Corners[..count].CopyTo(_pathCorners);
        var (allowed, length) = (MaxDetour * Vector3.Distance(botPosition, point), 0f);
        for (var i = 1; i < count; i++)
        {
            if ((length += Vector3.Distance(_pathCorners[i - 1], _pathCorners[i])) > allowed)
                return false;
        }

        return true;
    }
}
