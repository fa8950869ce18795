/*
 * Chooses where a roaming bot goes next. `ChooseDestination` prefers a suitable arena feature;
 * failing that, it draws candidates through `FindNewDestination` until one has safe ground, and
 * gives null when the attempts run out. Team mode and the size of the play area decide how a
 * candidate is drawn. `_enemySpawnNext` lasts from one choice to the next, which is what sends the
 * bot to and fro.
 */
namespace Kestrune.FeatureAI.Behaviors;

/// <summary>Wanders: to a portal, to a random place, or in a team mode to and fro between the two camps.</summary>
public class ExploreMap : RoamingAction
{
    public const float DISREGARD_BACKWARD_WANDER_CHANCE = 0.9f;
    public const float SAMPLES_AMOUNT_LEFT_TO_CONSIDER_ALL_DIRS = 0.5f;
    public const float SPAWN_AREA_RADIUS = 10;

    private const float SampleReach = 5;
    private const float SquadSpread = 5;
    private const float MidfieldWidth = 120;

    /// <summary>The part of the way between the camps after which a bot heads straight for the far one.</summary>
    private const float MidfieldCrossed = 0.4f;

    private Vector3 _lastExploreDir;
    private bool _enemySpawnNext = true;

    /// <summary>
    /// The camp that the bot is heading for: the enemy's while `_enemySpawnNext` is true, otherwise
    /// its own.
    /// </summary>
    private Vector3 nextSpawn => gameState.GetTeamSpawnLocation(myTeam: !_enemySpawnNext);

    protected sealed override Vector3? ChooseDestination()
    {
        if (FindFeature(BotArenaFeatures.FeatureSuitability.WhenExploring) is { } feature)
            return feature;
        // Turns round before a candidate is drawn, so the new destination already lies towards the
        // other camp.
        if (gameState.IsTeamGameMode() && botPosition.IsWithin(SPAWN_AREA_RADIUS, nextSpawn))
            _enemySpawnNext = !_enemySpawnNext;

        gameState.GetValidPlayArea(out var center, out var radius);
        // Makes at least one attempt even if the setting is zero, and counts down, so
        // `FindNewDestination` learns how many are left.
        for (var attempts = Math.Max(staticParameters.exploreMaxSamples, 1); attempts > 0; attempts--)
        {
            if (FindNewDestination(center, radius, attempts) is not { } destination)
                continue;
            _lastExploreDir = (destination - botPosition).Flat.Normalized;
            return destination;
        }

        return null;
    }

    protected virtual Vector3? FindNewDestination(Vector3 center, float radius, int attemptsRemaining)
    {
        // In a circle smaller than the longest wander, a step from the bot could lead outside, so
        // the point is drawn from the circle itself.
        var candidate = gameState.IsTeamGameMode() ? GetTeamMapDest()
            : radius < staticParameters.exploreDestMaxDist ? Somewhere(center.Flat, radius)
            : GetWanderDest(attemptsRemaining);
        return candidate is { } point ? gameState.FindSafeGround(point, SampleReach) : null;
    }

    private static Vector3 Somewhere(Vector3 center, float radius) =>
        center + QVRandom.NextInsideUnitCircle().OnGround * radius;

    private Vector3? GetWanderDest(int attemptsRemaining)
    {
        var profile = staticParameters;
        var direction = QVRandom.NextInsideUnitCircle().OnGround.Normalized;
        var isLate = attemptsRemaining < profile.exploreMaxSamples * SAMPLES_AMOUNT_LEFT_TO_CONSIDER_ALL_DIRS;
        var isBackward = Vector3.Dot(direction, _lastExploreDir) < 0;
        if (isLate && isBackward && QVRandom.NextFloat() < DISREGARD_BACKWARD_WANDER_CHANCE)
            return null;
        return botPosition + direction * QVRandom.NextFloat(profile.exploreDestMinDist, profile.exploreDestMaxDist);
    }

    private Vector3 GetTeamMapDest()
    {
        // Squad members stay around their leader; only the leader, or a bot without a squad, goes
        // by the camps.
        if (gameState.InSquad(out var leader) && leader.viewId != brain.viewId)
            return Somewhere(leader.GetPosition(), SquadSpread);

        var behind = gameState.GetTeamSpawnLocation(myTeam: _enemySpawnNext);
        var across = nextSpawn - behind;
        // The dot product measures progress along the line between the camps and ignores sideways
        // distance. With camps 100 apart, a bot 50 along is past 0.4 * 100 = 40 and makes for the
        // far camp; at 30 it still aims for midfield.
        if (Vector3.Dot(across.Normalized, botPosition - behind) > MidfieldCrossed * across.Length())
            return Somewhere(nextSpawn, SPAWN_AREA_RADIUS);
        // Starts from the midpoint and shifts at right angles to that line, so that bots cross at
        // different places.
        return behind + across / 2 + Vector3.Cross(across.Normalized, Vector3.Up) * BotRandom.Around(0, MidfieldWidth);
    }
}
