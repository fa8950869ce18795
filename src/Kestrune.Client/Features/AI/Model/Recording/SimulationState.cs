/*
 * Answers a bot brain from a recording instead of a live match. SetToFrame chooses the frame, and
 * the frame, bot and self properties look up the matching data anew on each access, so answers
 * follow the chosen frame at once. The exception is consumablesUtility, which changes only on
 * Update. Commands and setters do nothing, and a few questions the recording has no answer for get
 * fixed replies. The bot must be present in the chosen frame, both in botFrames and in
 * characterData.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kestrune.FeatureAI.Model;

/// <summary>
/// A bot brain's view of a recorded match: every question is answered from the frame on show, and every command is
/// ignored, so that the brain can be stepped through what the bot really saw.
/// </summary>
public sealed class SimulationState(SimulationRecording recording, int viewId) : IAIGameState
{
    private const float PlayAreaFallbackRadius = 20;
    /// <summary>
    /// Keeps points off the circle's very edge unless an exact position is asked for.
    /// </summary>
    private const float CircleMargin = 2;
    private const float VisibilityMemorySeconds = 1;

    private readonly SimulationRecording _recording = recording;
    private readonly int _viewId = viewId;
    /// <summary>
    /// Built on first use and kept, since zone locations belong to the recording and not to a
    /// frame.
    /// </summary>
    private List<int>? _allVisZones;
    private bool _navMeshBoundsSet;
    private Bounds _navMeshBounds;

    public int currentFrame { get; private set; }
    /// <summary>
    /// Still holds the previous frame's list after SetToFrame, until Update is called.
    /// </summary>
    public List<BotArenaObject> consumablesUtility { get; private set; } = [];

    public float time => frame.time;
    /// <summary>
    /// The first frame has none before it and gives 0. Frames at 10.0 and 10.1 give 0.1 on the
    /// second, however far the replay has jumped.
    /// </summary>
    public float deltaTime => currentFrame == 0 ? 0 : frame.time - _recording.frames[currentFrame - 1].time;

    public float roundStartTime
    {
        get => _recording.roundStartTime;
        set { }
    }

    public List<int> allVisZones => _allVisZones ??= _recording.visZoneLocations.ConvertAll(zone => zone.ZoneId);
    public bool isPathing => bot.isPathing;
    public float attackRange => self.attackRange;
    public int masterCharacterViewId => self.masterCharacterViewId;

    public bool overrideAimControl
    {
        get => bot.aimControlOverridden;
        set { }
    }

    public float aimingAngle
    {
        get => bot.aimTargetAngleOffset;
        set { }
    }

    public bool drawAimDebug => _recording.drawAimDebug;
    public bool movementOverriden => false;

    private GameFrame frame => _recording.frames[currentFrame];
    /// <summary>
    /// SimulationRecorder stops adding a bot once it is dead or gone, so later frames have no entry
    /// and this is null despite the !.
    /// </summary>
    private BotFrame bot => frame.botFrames.Find(each => each.viewId == _viewId)!;
    private KnownCharacter self => GetKnownCharacter(_viewId);
    private List<BotArenaObject> consumables => frame.consumables ?? [];

    /// <summary>
    /// The index is not checked here; one outside the recording throws at the next access to the
    /// frame.
    /// </summary>
    public void SetToFrame(int frameIndex) => currentFrame = frameIndex;

    /// <summary>The offline arena's walkable bounds stand in for the circle where a frame has none.</summary>
    public void InitNavMeshBounds() => SetNavMeshBounds(BotUtils.GetNavMeshBounds());

    public void SetNavMeshBounds(Bounds bounds) => (_navMeshBounds, _navMeshBoundsSet) = (bounds, true);

    /// <summary>
    /// An offset of -1 gives the frame before. The sum must stay inside the recording, or the list
    /// throws.
    /// </summary>
    public GameFrame GetFrame(int offsetFromCurrent = 0) => _recording.frames[currentFrame + offsetFromCurrent];

    public bool HasTarget() => bot.targetViewId >= 0;
    public Vector3 GetTargetPosition() => GetCharacterPosition(bot.targetViewId);
    public KnownCharacter? GetCurrentTarget() => bot.targetViewId < 0 ? null : GetKnownCharacter(bot.targetViewId);
    public bool IsRenegade() => false;

    public bool IsTutorial() => _recording.isTutorial;
    public bool IsTeamGameMode() => _recording.isTeamGameMode;
    public bool AreOnlyBotsLeft() => frame.onlyBotsLeft;
    public int GetTotalPlayersLeftAlive() => 0;

    public Vector3 GetTeamSpawnLocation(bool myTeam)
    {
        var inFirstTeam = bot.teamId == _recording.team1Id;
        // Equal flags pick the first team's spawn. A bot of the second team asking for the enemy's
        // has false == false, and so gets team 1's.
        return inFirstTeam == myTeam ? _recording.team1SpawnLocation : _recording.team2SpawnLocation;
    }

    /// <summary>
    /// A new set on each call, so the caller may change it without touching the recording.
    /// </summary>
    public HashSet<int> GetVisibleZoneIds() => [.. bot.visibleZoneIds];

    /// <summary>
    /// An unknown id does not throw: Find returns a default tuple, and with it a default position.
    /// </summary>
    public Vector3 GetVisZoneLocation(int zoneId) =>
        _recording.visZoneLocations.Find(zone => zone.ZoneId == zoneId).Position;

    public List<BotZone> GetAllHealingZones() => [];

    /// <summary>
    /// Prefers the recorded circle, then the bounds given beforehand, then a fixed radius around
    /// the origin. For bounds the radius is the length of the extents: (3, 0, 4) gives 5.
    /// </summary>
    public void GetValidPlayArea(out Vector3 center, out float radius)
    {
        if (frame.hasCod)
        {
            (center, radius) = (frame.codPosition, frame.codRadius);
        }
        else if (_navMeshBoundsSet)
        {
            (center, radius) = (_navMeshBounds.Center, _navMeshBounds.Extents.Length());
        }
        else
        {
            warning("Nav mesh bounds not yet set");
            (center, radius) = (Vector3.Zero, PlayAreaFallbackRadius);
        }
    }

    public bool ValidatePoint(
        Vector3 point, bool exactPosition = false, bool circleOfDeathOnly = false, bool alreadyOnNavMesh = false)
    {
        if (frame.hasCod)
        {
            // With a circle of radius 10, a point 9 from the centre passes only as an exact
            // position, since the limit is otherwise 8.
            var limit = exactPosition ? frame.codRadius : frame.codRadius - CircleMargin;
            if (Vector3.DistanceSquared(point, frame.codPosition) > limit * limit)
                return false;
        }

        // Without a circle, a call for the circle only accepts any point.
        if (circleOfDeathOnly)
            return true;
        // The point must be clear of this frame's black spots and of the damage zones, which are
        // the same for the whole recording.
        return frame.blackSpots.IsPositionValid(point, alreadyOnNavMesh)
            && !_recording.damageZones.Exists(zone => ((Bounds)zone).Contains(point));
    }

    public Vector3 GetBotPosition() => self.position;
    public float GetBotRadius() => self.radius;
    public float GetVisibilityRange() => bot.visibilityRange;
    /// <summary>
    /// A character whose maximum is 0 counts as full, so it has no need of armour.
    /// </summary>
    public bool IsArmorFull() => self.armorHitPoints >= self.maxArmorHitPoints;
    public bool IsGrounded() => bot.isGrounded;
    public bool IsStopToAttackCharacter() => bot.isStopToAttackCharacter;

    public bool InSquad([NotNullWhen(true)] out KnownCharacter? leader)
    {
        leader = null;
        return false;
    }

    /// <summary>
    /// Reports success without moving anything; the position comes from the next frame shown.
    /// </summary>
    public bool MoveUsingPathfinding(
        Vector3 newDestination, float repathRange = IAIGameState.DefaultRepathDistance,
        bool checkNewDestWithRaycast = false, bool ignoreInaccessibility = false) => true;

    public void StopMoving() { }
    public void TryToFaceDirection(Vector3 direction) { }
    public void SetArrivedAtDestination() { }
    public Vector3 GetDestination() => bot.destination;

    /// <summary>
    /// The span covers an array made for this call, so it stays valid when the frame changes.
    /// </summary>
    public ReadOnlySpan<Vector3> GetRemainingPath() => bot.remainingPath.ConvertAll(corner => (Vector3)corner).ToArray();

    public void NotifyAttacking(bool isAttacking) { }

    public bool CanSeeTarget() => bot.canSeeTarget;
    public bool IsInRangeOfTarget() => bot.inRangeOfTarget;
    public bool HasLineOfSightToTarget() => bot.hasLosToTarget;
    public void UpdateAimDir(Vector3 direction) { }
    public Vector3 GetCurrentAimDir() => bot.coneAttackDirection;
    public Vector3 GetNonAimFacingDir() => (Quaternion)self.rotation * Vector3.Forward;
    public float GetTurnableAnglePerSec() => bot.turnableAnglePerSec;

    /// <summary>
    /// An empty slot, or a frame without an ability list, counts as level 0.
    /// </summary>
    public int GetAbilityLevel(int slot) => RecordedAbility(slot)?.level ?? 0;

    /// <summary>As in a live match: locked unless the slot has an ability and it is unlocked.</summary>
    public bool IsAbilityLocked(int slot) => RecordedAbility(slot) is not { unlocked: true };

    public int GetUpgradeTokensCollected() => 0;
    public List<AbilityId> GetEquippedAbilityIds() => [.. self.abilityIds];
    /// <summary>
    /// Hands out the recorded list itself, unlike GetEquippedAbilityIds, which copies. A caller
    /// that changes it changes the recording.
    /// </summary>
    public List<BotAbility> GetAllBotAbilities() => bot.botAbilities ?? [];
    public void RequestActivateAbility(int abilityIndex) { }
    public void ResetAimingJoystick() { }
    public void AimingJoystickResolveInput(int abilityIndex, Vector3 vectorToTarget) { }

    /// <summary>
    /// Gives Find's default when the frame lacks the id; the ! only silences the null warning, so
    /// callers must ask for recorded characters.
    /// </summary>
    public KnownCharacter GetKnownCharacter(int viewId) =>
        frame.characterData.Find(character => character.viewId == viewId)!;

    public Vector3 GetCharacterPosition(int viewId) => GetKnownCharacter(viewId).position;
    public bool IsCharacterInvisible(int viewId) => false;

    /// <summary>
    /// Looks the character up again by id, so an object kept from another frame still gets the
    /// shown frame's value.
    /// </summary>
    public float GetBotHittableRadius(KnownCharacter character) =>
        GetKnownCharacter(character.viewId).hittableRadius;

    public bool IsSameTeam(KnownCharacter character) => self.teamId == character.teamId;

    /// <summary>The bot's own answer from the frame on show or, failing that, from the last second before it.</summary>
    public bool CanSeeCharacter(KnownCharacter character)
    {
        var shownTime = frame.time;
        // Walks back from the shown frame, and the newest answer wins even if it is false. Shown
        // at 10.0 with no answer there, frames at 9.5 and 9.0 are searched, but not one at 8.9.
        for (var index = currentFrame; index >= 0; index--)
        {
            var earlier = _recording.frames[index];
            if (earlier.botFrames.Find(each => each.viewId == _viewId) is { } botFrame
                && botFrame.canSeeResults.FindIndex(result => result.ViewId == character.viewId) is var found and >= 0)
                return botFrame.canSeeResults[found].CanSee;
            // Tested after the search of a frame, so the first one a full second old still counts.
            if (shownTime - earlier.time >= VisibilityMemorySeconds)
                break;
        }

        return false;
    }

    public void GetAllCharactersInRange(
        float range, List<KnownCharacter> results, Predicate<KnownCharacter>? filter = null) =>
        GetAllCharactersInRangeOfCharacter(self, range, results, filter);

    /// <summary>
    /// Adds to results without clearing it, so a caller that reuses a list must empty it first.
    /// </summary>
    public void GetAllCharactersInRangeOfCharacter(
        KnownCharacter subject, float range, List<KnownCharacter> results, Predicate<KnownCharacter>? filter = null)
    {
        Vector3 centre = subject.position;
        foreach (var character in frame.characterData)
        {
            // Leaves out the subject itself and anyone exactly at the range. The filter comes
            // last, so it sees only characters in range.
            if (character.viewId != subject.viewId
                && Vector3.DistanceSquared(character.position, centre) < range * range
                && (filter is null || filter(character)))
                results.Add(character);
        }
    }

    public bool CanSeeConsumable(int consumableId) => true;

    /// <summary>
    /// An id alone is not enough: the pick-up must still be in this frame's list.
    /// </summary>
    public bool HasTargetConsumable() =>
        bot.targetConsumableId >= 0 && consumables.Exists(item => item.id == bot.targetConsumableId);

    /// <summary>
    /// Gives the origin when there is no target, so HasTargetConsumable should be asked first.
    /// </summary>
    public Vector3 GetTargetConsumablePosition() =>
        consumables.Find(item => item.id == bot.targetConsumableId)?.position ?? Vector3.Zero;

    public void SetTargetConsumable(BotArenaObject? consumable) { }

    /// <summary>
    /// Ignores the time passed in; the list comes from the frame set by SetToFrame.
    /// </summary>
    public void Update(float currentTime) => consumablesUtility = consumables;

    public void RecordState(BotFrame frame) { }

    /// <summary>
    /// Matches by abilityIndex, not by place in the list, so gaps and order in the recorded list do
    /// not matter.
    /// </summary>
    private BotAbility? RecordedAbility(int slot) => bot.botAbilities?.Find(ability => ability.abilityIndex == slot);
}
