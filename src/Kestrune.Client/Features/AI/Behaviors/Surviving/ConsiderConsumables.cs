/*
 * Scores the consumables in range and in sight, and hands the best to the game state as the
 * target. A score is a distance factor, normally zero or below, plus the worth of the item's kind
 * times a multiplier. The strategy sets both the range and the way distance counts. The result is
 * success only if some item scores above zero; otherwise the previous target is left as it was.
 */
using Kestrune.Engine.BehaviourTrees;
using Kestrune.FeatureAbilityToken.Model;
using Kestrune.FeatureGoldMultiplier;

namespace Kestrune.FeatureAI.Behaviors;

/// <summary>
/// Weighs what the bot can see against the way there, and makes the best its target if that is worth it.
/// </summary>
public sealed class ConsiderConsumables : BotCachedConditional
{
    private const float MaxDistanceFromLeader = 15;
    /// <summary>
    /// Also serves as a floor: a distance factor must be strictly above it, or the item is dropped
    /// before its worth is added.
    /// </summary>
    private const float Worthless = -1;

    public float considerationDistanceMultiplier = 1;
    public float pickupUtilityMultiplier = 1;
    internal PickupStrategy _strategy = PickupStrategy.Liberal;

    public enum PickupStrategy
    {
        /// <summary>Goes out of its way.</summary>
        Liberal,

        /// <summary>Takes what lies along its path, unless it is being chased.</summary>
        Strategic,

        /// <summary>Takes what lies at its feet.</summary>
        Opportunistic,
    }

    private float maxConsiderationDist => considerationDistanceMultiplier * _strategy switch
    {
        PickupStrategy.Liberal => staticParameters.liberalConsumablesRange,
        PickupStrategy.Strategic => staticParameters.strategicConsumablesRange,
        _ => staticParameters.opportunisticConsumablesRange,
    };

    /// <summary>Only legs that start before the point count, so one behind the bot is infinitely far.</summary>
    internal static float GetPointDistFromPath(Vector3 point, Vector3 start, ReadOnlySpan<Vector3> corners)
    {
        // With no corners left, the path is just the start, so the plain distance counts.
        var least = corners.IsEmpty ? Vector3.Distance(point, start) : float.MaxValue;
        foreach (var corner in corners)
        {
            var leg = corner - start;
            var along = Vector3.Dot(point - start, leg.Normalized);
            // For a leg from (0,0,0) to (10,0,0), the point (4,0,3) lies 4 along and 3 away. A
            // point at x = 12 is measured from the corner at 10, and one at x = -2 skips the leg.
            if (along > 0)
                least.Min(Vector3.Distance(point, start + leg.LimitedTo(along)));
            start = corner;
        }

        return least;
    }

    protected override NodeStatus OnOccasionalUpdate()
    {
        if (gameState.InSquad(out var leader)
            && Vector3.Distance(botPosition, leader.GetPosition()) > MaxDistanceFromLeader)
            return NodeStatus.Failure;
        // A chase rules out the strategic bot before any scoring, so the items keep their earlier
        // utilities.
        if (_strategy == PickupStrategy.Strategic && brain.dangerTracker.isBeingChased)
            return NodeStatus.Failure;

        BotArenaObject? best = null;
        foreach (var item in gameState.consumablesUtility)
        {
            // Distance is tested first, so sight is checked only for items near enough. A factor
            // of -0.5 and a worth of 0.8 at a multiplier of 1 score 0.3.
            item.utility = GetDistanceFactor(item) is > Worthless and var factor && gameState.CanSeeConsumable(item.id)
                ? factor + GetUtilityForConsumable(item) * pickupUtilityMultiplier
                : Worthless;
            // Starting from 0 shuts out items that cost as much as they bring, and the strict
            // comparison keeps the earlier item on a tie.
            if (item.utility > (best?.utility ?? 0))
                best = item;
        }

        if (best is not null)
            gameState.SetTargetConsumable(best);
        return SuccessIf(best is not null);
    }

    private float GetDistanceFactor(BotArenaObject item)
    {
        var (distance, range) = (Vector3.Distance(botPosition, item.position), maxConsiderationDist);
        // The range test also protects the divisions below from a zero range.
        if (distance > range || range <= 0)
            return Worthless;

        // The strategic factor can fall far below -1, because an item close to the bot may still
        // be far from its remaining path; the caller then treats it as worthless.
        return _strategy switch
        {
            PickupStrategy.Liberal => -distance / range * staticParameters.liberalConsumablesMaxDistanceReduction,
            PickupStrategy.Strategic =>
                -GetPointDistFromPath(item.position, botPosition, gameState.GetRemainingPath()) / range,
            _ => -distance / range,
        };
    }

    /// <summary>
    /// Kinds are matched by exact type, so a subclass of a listed strategy would not match. An
    /// unknown kind is logged and worth 0, which leaves its score at the distance factor alone.
    /// </summary>
    private float GetUtilityForConsumable(BotArenaObject item)
    {
        var (kind, profile) = (item.consumableStrategy, staticParameters);
        if (kind == typeof(ArmorConsumableStrategy))
            return gameState.IsArmorFull()
                ? profile.consArmorPickupValueWhenFull
                : profile.consArmorPickupValueWhenNotFull;
        if (kind == typeof(SpeedPotionConsumableStrategy))
            return profile.consSpeedPickupValue;
        if (kind == typeof(HealthPotionConsumableStrategy))
            return ValueOfHealing(item.oneTimeHealthAdd);
        if (kind == typeof(AbilityTokenStrategy))
            return ValueOfToken(unlocks: gameState.GetAbilityLevel(item.abilitySlot) == 0);
        // One locked ability among the first three is enough for the higher-need value.
        if (kind == typeof(UpgradeAbilitiesTokenStrategy))
            return ValueOfToken(
                gameState.IsAbilityLocked(0) || gameState.IsAbilityLocked(1) || gameState.IsAbilityLocked(2));
        if (kind == typeof(GoldPileConsumableStrategy))
            return profile.consGoldPilePickupValue;
        if (kind == typeof(GoldStackConsumableStrategy))
            return profile.consGoldStackPickupValue;
        if (kind == typeof(GoldMultiplierConsumableStrategy))
            return profile.consGoldMultiplierPickupValue;

        brain.LogWarning($"Pickup type not recognised: {kind}");
        return 0;
    }

    private float ValueOfToken(bool unlocks) =>
        unlocks ? staticParameters.consAbilityTokenValueWhenLocked : staticParameters.consAbilityTokenValueWhenUnlocked;

    private float ValueOfHealing(float amount)
    {
        var bot = brain.GetCharacter();
        var missing = bot.maxHitPoints - bot.hitPoints;
        // The square root favours small wounds: missing 25 with a potion of 100 gives 0.5 of the
        // scaled value, not 0.25. Missing the full amount or more gives all of it.
        return missing <= 0
            ? staticParameters.consHealthValueWhenFull
            : MathF.Sqrt(Scalar.Clamp01(MathUtils.SafeDivide(missing, amount)))
                * staticParameters.consHealthScaledValueWhenNotFull;
    }
}
