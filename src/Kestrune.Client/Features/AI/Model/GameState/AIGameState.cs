/*
 * Answers one bot's questions about the match and carries out its movement and aiming orders.
 * Facts about the bot come from its Character, match-wide ones from BotGlobalKnowledge, and
 * movement goes to Navigation. Several queries also store their answer in a field that RecordState
 * copies into the next frame, so what is recorded is the answer last asked for and not a fresh
 * reading.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kestrune.FeatureAI.Model;

/// <summary>The running match, as one bot reaches it.</summary>
public sealed partial class AIGameState(
    Character bot, Navigation navigation, BotGlobalKnowledge globalKnowledge, DebugSettings? debugSettings)
    : IAIGameState
{
    /// <summary>
    /// One instance serves all bots and is handed out by GetVisibleZoneIds, so it must never be
    /// changed.
    /// </summary>
    private static readonly HashSet<int> EmptyList = [];

    private readonly Arena _arena = globalKnowledge.GetArena();
    private BotArenaObject? _targetConsumable;

    public float time => SyncedTime.time;
    public float deltaTime => globalKnowledge.updateRateSecs;
    public float roundStartTime { get; set; }
    /// <summary>
    /// Worked out on the first request and then kept, so zones added afterwards don't appear.
    /// </summary>
    public List<int> allVisZones =>
        field ??= globalKnowledge.visZoneControllers.ConvertAll(BotGlobalKnowledge.GetZoneId);
    public float attackRange => bot.modifiedDefinition.range.maxLength;
    public int masterCharacterViewId => bot.masterCharacterViewId;
    public bool isPathing => navigation.isPathing;
    public bool movementOverriden => navigation.movementOverriden;
    public bool overrideAimControl { get; set; }
    public float aimingAngle { get; set; }
    public bool drawAimDebug => globalKnowledge.showBotAimDebug;
    public List<BotArenaObject> consumablesUtility => globalKnowledge.consumablesUtility;

    public bool IsTutorial() => globalKnowledge.IsTutorial();
    public bool IsTeamGameMode() => globalKnowledge.IsTeamGameMode();

    /// <summary>
    /// The comparison is true for team 1's spawn. A bot of team 2 that asks for the enemy's gets
    /// false == false, so team 1's location.
    /// </summary>
    public Vector3 GetTeamSpawnLocation(bool myTeam) => (bot.teamId == globalKnowledge.team1Id) == myTeam
        ? globalKnowledge.team1SpawnLocation
        : globalKnowledge.team2SpawnLocation;

    /// <summary>
    /// A bot without a hideable object sees no zones.
    /// </summary>
    public HashSet<int> GetVisibleZoneIds() => _visibleZoneIds = bot.hideableObject?.ZonesISee ?? EmptyList;
    public Vector3 GetVisZoneLocation(int zoneId) => globalKnowledge.GetVisZoneLocation(zoneId);
    public List<BotZone> GetAllHealingZones() => globalKnowledge.healingZones;

    /// <summary>
    /// Without a circle the area reaches from the map's centre to the corner of its bounds: extents
    /// of 30, 0 and 40 give a radius of 50. A circle moves the centre to its own and can only
    /// shrink the radius: 20 gives 20, while 80 leaves 50.
    /// </summary>
    public void GetValidPlayArea(out Vector3 center, out float radius)
    {
        (center, radius) = (globalKnowledge.navMeshBounds.Center, globalKnowledge.navMeshBounds.Extents.Length());
        if (globalKnowledge.circleOfDeath is { } circle)
            (center, radius) = (circle.currentPosition, MathF.Min(radius, circle.currentRadius));
    }

    public bool ValidatePoint(Vector3 point, bool exactPosition, bool circleOfDeathOnly, bool alreadyOnNavMesh) =>
        globalKnowledge.ValidatePoint(point, exactPosition, circleOfDeathOnly, alreadyOnNavMesh);

    public Vector3 GetBotPosition() => bot.smoothedPosition;
    public float GetBotRadius() => bot.radius;
    public float GetVisibilityRange() => _visibilityRange = bot.modifiedDefinition.visibility.range;
    public bool IsArmorFull() => bot.armor.isFull;
    public bool IsGrounded() => bot.grounding.grounded;
    public bool IsStopToAttackCharacter() => bot.unmodifiedDefinition.movement.mustStopToAttack;

    /// <summary>
    /// False with a null leader when there are no squads or the bot is in none.
    /// </summary>
    public bool InSquad([NotNullWhen(true)] out KnownCharacter? leader)
    {
        leader = globalKnowledge.squads is { } squads && squads.InSquad(bot, out Character? head)
            ? GetKnownCharacter(head.viewID)
            : null;
        return leader is not null;
    }

    public bool MoveUsingPathfinding(
        Vector3 newDestination, float repathRange, bool checkNewDestWithRaycast, bool ignoreInaccessibility) =>
        navigation.MoveUsingPathfinding(newDestination, repathRange, checkNewDestWithRaycast, ignoreInaccessibility);

    public void StopMoving() => navigation.Stop();
    public void TryToFaceDirection(Vector3 direction) => navigation.TryToFaceDirection(direction);
    public void SetArrivedAtDestination() => navigation.SetArrivedAtDestination();
    public Vector3 GetDestination() => navigation.destination;
    public ReadOnlySpan<Vector3> GetRemainingPath() => navigation.GetRemainingPath();
    /// <summary>
    /// Attacking switches the navigation's control mistakes on, and the end of it switches them
    /// off.
    /// </summary>
    public void NotifyAttacking(bool isAttacking) => navigation.SetControlMistakesActive(isAttacking);

    /// <summary>
    /// The target here and in the next two methods is the one held by the character's own
    /// targeting, read at each call.
    /// </summary>
    public bool CanSeeTarget() => _canSeeTarget = bot.IsInObjectsIAmAwareCollection(bot.targeting.currentTarget);

    public bool IsInRangeOfTarget() =>
        _inRangeOfTarget = bot.targeting.IsWithinAttackRange(bot.targeting.currentTarget, out _);

    /// <summary>
    /// Without a target the answer is false, and the raycaster isn't asked.
    /// </summary>
    public bool HasLineOfSightToTarget() => _hasLosToTarget =
        bot.targeting.currentTarget is { } target
            && _arena.CharacterVisionRaycaster.CheckLineOfSight(bot, target, out _);

    /// <summary>
    /// float.Epsilon is the smallest positive float, so the flag is false for little besides a zero
    /// direction.
    /// </summary>
    public void UpdateAimDir(Vector3 direction) =>
        bot.input.UpdateConeAttack(direction, direction.LengthSquared() > float.Epsilon);

    public Vector3 GetCurrentAimDir() => bot.fastData.coneAttackDirection;
    public Vector3 GetNonAimFacingDir() => bot.forward;
    public float GetTurnableAnglePerSec() => navigation.turnableAnglePerSec;

    // A bot overlooks what it could not take, such as a token for an empty slot, or it would stand on it for ever.
    public bool CanSeeConsumable(int consumableId) =>
        globalKnowledge.GetConsumableWithId(consumableId) is { hideableItemController: { } item } entry
        && bot.hideableObject?.ObjectsIamAware.Contains(item.HideableId) == true
        && entry.consumable.strategy.CanPickUp(entry.consumable, bot, withReasonMessage: false);

    public bool HasTargetConsumable() => _targetConsumable is not null;
    /// <summary>
    /// Needs a consumable to be set, so ask HasTargetConsumable first.
    /// </summary>
    public Vector3 GetTargetConsumablePosition() => check(_targetConsumable).position;
    /// <summary>
    /// Null clears the choice, and the recorder then writes -1.
    /// </summary>
    public void SetTargetConsumable(BotArenaObject? consumable) => _targetConsumable = consumable;
}
