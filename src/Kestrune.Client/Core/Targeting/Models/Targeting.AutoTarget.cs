/*
 * Decides which characters can be targeted and, at each poll, picks one automatically.
 * HandlePollAutoTarget asks FindBestCandidate, which drops characters out of range, filters the
 * rest through FilterAutoTarget and CanTargetCharacter, and ranks them with PriorityOf. The
 * visibility tests share IsTargetableEnemy and compare squared distances, which saves square
 * roots. The entry times in the dictionary carry over from one poll to the next.
 */
namespace Kestrune.Core.Model;

// Whom the character can see, and which of them it picks.
public sealed partial class Targeting
{
    /// <summary>Puts anyone inside the cone ahead of everyone outside it.</summary>
    private const float InConePriority = 1000;

    /// <summary>
    /// Keeps the priority of a candidate behind the character above zero, so that nearness still
    /// ranks such candidates.
    /// </summary>
    private const float LeastFacingWeight = 0.001f;

    /// <summary>
    /// Filled just while the current target is outside the cone; an entry goes when its character
    /// is then found outside it too.
    /// </summary>
    private readonly Dictionary<Character, float> _timesWhenCharacterEnteredRange = [];

    public bool IsTargetable(Character other) =>
        !other.targetingDisabled && !other.isInvisible && character.IsInObjectsIAmAwareCollection(other);

    public bool CanTarget(Character? other, float distSqr) => CanSeeForTargeting(other, distSqr);

    public bool CanTargetCharacter(Character other, float distSqr) =>
        !character.targetingDisabled && !other.cannotBeTargeted && CanSeeForTargeting(other, distSqr);

    /// <summary>
    /// The awareness test has to come before the range lookup, which dereferences hideableObject on
    /// both characters.
    /// </summary>
    public bool CanSeeForTargeting(Character? other, float distSqr) =>
        other is not null && IsTargetableEnemy(other) && distSqr < VisionRangeSquaredTowards(other);

    public bool CanSeeForTargetingUnknownDistance(Character? other, out float distSqr)
    {
        // On an early false this 0 is a filler, not a distance.
        distSqr = 0;
        if (other is null || !IsTargetableEnemy(other))
            return false;
        distSqr = character.position.HorizontalDistanceSqr(other.position, character.radius, other.radius);
        return distSqr < VisionRangeSquaredTowards(other);
    }

    private bool IsTargetableEnemy(Character other) => !character.IsSameTeam(other) && IsTargetable(other);

    // Being aware of the other implies that both have their entries in the visibility system.
    private float VisionRangeSquaredTowards(Character other)
    {
        var (own, seen) = (character.hideableObject!, other.hideableObject!);
        // All three must hold for the restricted range; an uncovered character in the same zone
        // gets the normal one.
        var isRestricted = character.status.IsMyopic() && own.IsInZone(seen.GetZone()) && !seen.IsUncovered;
        return isRestricted ? own.restrictedVisionRangeSquared : own.normalVisionRangeSquared;
    }

    private void HandlePollAutoTarget()
    {
        if (character.targetingDisabled || !arena.combat.eventProcessingEnabled)
            return;
        // With no candidate the current target stays.
        if (FindBestCandidate() is not { } best || best == currentTarget)
            return;
        recentTargets.Clear();
        recentTargets[best.viewID] = best;
        SetTarget(best);
        events.onTargetToggle.Invoke();
    }

    private Character? FindBestCandidate()
    {
        var rangeSquared = character.modifiedDefinition.targeting.minOuterRange.Sqr();
        (Character? Candidate, float Priority) best = (null, float.MinValue);
        foreach (var candidate in arena.characters.allCharacters)
        {
            var distSqr = Vector3.DistanceSquared(character.position, candidate.position);
            if (character.IsSameAs(candidate) || distSqr >= rangeSquared)
                continue;
            if (!FilterAutoTarget(candidate) || !CanTargetCharacter(candidate, distSqr))
                continue;
            // Strictly greater, so on a tie the character that comes earlier in the list wins.
            if (PriorityOf(candidate) is var priority && priority > best.Priority)
                best = (candidate, priority);
        }

        return best.Candidate;
    }

    // A target in the cone is never given up. One outside it gives way to whoever has stayed in the cone for a while.
    private bool FilterAutoTarget(Character candidate)
    {
        if (candidate.cannotBeTargeted || !candidate.enabled || !candidate.IsActiveAndEnabled)
            return false;
        if (currentTarget is null)
            return true;
        if (IsWithinAttackRange(currentTarget))
            return false;
        if (!IsWithinAttackRange(candidate))
        {
            // Leaving the cone resets the wait.
            _timesWhenCharacterEnteredRange.Remove(candidate);
            return false;
        }

        // TryAdd keeps the first time; overwriting it at each poll would restart the wait.
        _timesWhenCharacterEnteredRange.TryAdd(candidate, SyncedTime.time);
        return _timesWhenCharacterEnteredRange[candidate]
            .DurationElapsed(game.environmentalData.timeToHoldOntoSemiAutoTarget);
    }

    private float PriorityOf(Character candidate)
    {
        var offset = candidate.position - character.position;
        // At distance 4 nearness is 0.25, so the priority is 1000.25 in the cone, and 0.00025
        // outside it with the least facing weight.
        var nearness = MathUtils.SafeDivide(1, offset.Length());
        if (IsWithinAttackRange(candidate))
            return nearness + InConePriority;
        var facing = (Vector3.Dot(offset, character.fastData.coneAttackDirection) + 1) / 2;
        return nearness * MathF.Max(facing, LeastFacingWeight);
    }
}
