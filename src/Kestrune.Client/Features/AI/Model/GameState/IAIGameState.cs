using System.Diagnostics.CodeAnalysis;

namespace Kestrune.FeatureAI.Model;

/// <summary>
/// All that one bot can ask of the world, and do to it. Only the questions about seeing go through the visibility
/// system: positions and health are always the true ones, and callers filter where a bot should not know.
/// </summary>
public interface IAIGameState
{
    /// <summary>Near enough that a destination which stands still is never planned for twice.</summary>
    const float DefaultRepathDistance = 0.01f;

    // The match.
    float time { get; }
    float deltaTime { get; }
    float roundStartTime { get; set; }
    bool IsTutorial();
    bool IsTeamGameMode();
    bool AreOnlyBotsLeft();
    int GetTotalPlayersLeftAlive();
    Vector3 GetTeamSpawnLocation(bool myTeam);

    // The arena.
    List<int> allVisZones { get; }
    HashSet<int> GetVisibleZoneIds();
    Vector3 GetVisZoneLocation(int zoneId);
    List<BotZone> GetAllHealingZones();
    void GetValidPlayArea(out Vector3 center, out float radius);

    /// <inheritdoc cref="BotGlobalKnowledge.ValidatePoint"/>
    bool ValidatePoint(
        Vector3 point, bool exactPosition = false, bool circleOfDeathOnly = false, bool alreadyOnNavMesh = false);

    // The bot itself.
    float attackRange { get; }
    int masterCharacterViewId { get; }
    Vector3 GetBotPosition();
    float GetBotRadius();
    float GetVisibilityRange();
    bool IsArmorFull();
    bool IsGrounded();
    bool IsStopToAttackCharacter();
    bool InSquad([NotNullWhen(true)] out KnownCharacter? leader);

    // Moving.
    bool isPathing { get; }
    bool movementOverriden { get; }

    /// <inheritdoc cref="Navigation.MoveUsingPathfinding"/>
    bool MoveUsingPathfinding(
        Vector3 newDestination, float repathRange = DefaultRepathDistance, bool checkNewDestWithRaycast = false,
        bool ignoreInaccessibility = false);

    void StopMoving();
    void TryToFaceDirection(Vector3 direction);
    void SetArrivedAtDestination();
    Vector3 GetDestination();
    ReadOnlySpan<Vector3> GetRemainingPath();

    /// <summary>A bot fumbles its steering only while it attacks.</summary>
    void NotifyAttacking(bool isAttacking);

    // Aiming. The target here is the one that the character's own targeting has picked.
    bool overrideAimControl { get; set; }
    float aimingAngle { get; set; }
    bool drawAimDebug { get; }
    bool CanSeeTarget();
    bool IsInRangeOfTarget();
    bool HasLineOfSightToTarget();
    void UpdateAimDir(Vector3 direction);
    Vector3 GetCurrentAimDir();
    Vector3 GetNonAimFacingDir();
    float GetTurnableAnglePerSec();

    // Abilities, by slot.
    int GetAbilityLevel(int slot);
    bool IsAbilityLocked(int slot);
    int GetUpgradeTokensCollected();
    List<AbilityId> GetEquippedAbilityIds();
    List<BotAbility> GetAllBotAbilities();
    void RequestActivateAbility(int abilityIndex);
    void ResetAimingJoystick();
    void AimingJoystickResolveInput(int abilityIndex, Vector3 vectorToTarget);

    // Other characters. Both range queries append the living to their results.
    KnownCharacter GetKnownCharacter(int viewId);
    Vector3 GetCharacterPosition(int viewId);
    bool IsCharacterInvisible(int viewId);
    float GetBotHittableRadius(KnownCharacter character);
    bool IsSameTeam(KnownCharacter character);

    /// <summary>Never true of a team-mate.</summary>
    bool CanSeeCharacter(KnownCharacter character);

    void GetAllCharactersInRange(float range, List<KnownCharacter> results, Predicate<KnownCharacter>? filter = null);

    void GetAllCharactersInRangeOfCharacter(
        KnownCharacter subject, float range, List<KnownCharacter> results, Predicate<KnownCharacter>? filter = null);

    // Consumables.
    List<BotArenaObject> consumablesUtility { get; }
    bool CanSeeConsumable(int consumableId);
    bool HasTargetConsumable();
    Vector3 GetTargetConsumablePosition();
    void SetTargetConsumable(BotArenaObject? consumable);

    // Keeping up with the match, or with a recording of it.
    void Update(float currentTime);
    void RecordState(BotFrame frame);
    void SetToFrame(int frameIndex);
}
