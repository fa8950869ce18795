/*
 * Looks up a healing zone once, when the behaviour starts, and holds it until the next start.
 * Without one, an update fails before the base class runs; with one, the base explores and draws
 * its destinations from inside the pool.
 */
using Kestrune.Engine.BehaviourTrees;

namespace Kestrune.FeatureAI.Behaviors;

/// <summary>Potters about in the nearest healing pool.</summary>
public sealed class HealAtHealingZone : ExploreMap
{
    private BotZone? _nearbyHealingZone;

    protected override void OnStart()
    {
        BotUtils.FindNearbyHealingZone(
            gameState.GetAllHealingZones(), staticParameters.healingPoolSearchDistance, botPosition,
            out _nearbyHealingZone);
        base.OnStart();
    }

    protected override NodeStatus OnUpdate() => _nearbyHealingZone is null ? NodeStatus.Failure : base.OnUpdate();

    protected override Vector3? FindNewDestination(Vector3 center, float radius, int attemptsRemaining)
    {
        var x = QVRandom.NextFloat(-1, 1);
        var z = QVRandom.NextFloat(-1, 1);
        // A pool centred on x = 10 with an x extent of 4 gives points from 6 to 14.
        return _nearbyHealingZone?.bounds is { } pool ? pool.Center + pool.Extents * new Vector3(x, 0, z) : null;
    }
}
