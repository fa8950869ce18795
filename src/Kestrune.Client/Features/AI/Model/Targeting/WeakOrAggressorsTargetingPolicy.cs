/*
 * Chooses a target on each Update, unless a living one was set too recently. NotifyAttacked only
 * queues hits; Update drops the old ones, and FindAggressor counts the rest before
 * FindWeakOrNearest is tried.
 */
namespace Kestrune.FeatureAI.Model;

/// <summary>
/// Turns on whoever keeps hitting the bot; failing that on a clearly weaker enemy, and else on the nearest.
/// </summary>
public sealed class WeakOrAggressorsTargetingPolicy(BotBrain brain)
    : TimedTargetTargetingPolicy(brain.profile.breakOffIgnoreTime)
{
    public const float MIN_SWITCH_TARGET_TIME = 5;
    public const float AGGRO_ATTACK_TIME = 15;
    public const int ATTACKS_TO_AGGRO = 2;
    public const float MIN_ADVANTAGE_TO_SWITCH = 0.4f;

    private readonly Queue<(KnownCharacter Attacker, float Time)> _recentAttacks = [];
    private readonly Dictionary<KnownCharacter, int> _recentAttackCountBuffer = [];

    public override void NotifyAttacked(KnownCharacter attacker) => _recentAttacks.Enqueue((attacker, SyncedTime.time));

    public override void Update(KnownCharacter bot, List<KnownCharacter> enemiesInRange)
    {
        base.Update(bot, enemiesInRange);
        // Hits are queued in time order, so the first that is recent enough ends the clean-up.
        while (_recentAttacks.TryPeek(out var oldest) && oldest.Time.DurationElapsed(AGGRO_ATTACK_TIME))
            _recentAttacks.Dequeue();

        // Keeps the bot from flitting between targets; a dead or missing target is replaced at
        // once.
        if (currentTarget is { isDead: false } && timeSinceTargetSet < MIN_SWITCH_TARGET_TIME)
            return;
        SetCurrentTarget(FindAggressor() is { isDead: false } aggressor && !IsCurrentlyIgnoring(aggressor)
            ? aggressor
            : FindWeakOrNearest(bot, enemiesInRange));
    }

    private KnownCharacter? FindAggressor()
    {
        // Among those with enough hits, the latest hit wins. Hits by A, B, A, B at 1, 2, 3 and 4
        // seconds bring both to two, and B is chosen for its hit at 4.
        _recentAttackCountBuffer.Clear();
        (KnownCharacter? Attacker, float Time) latest = (null, float.MinValue);
        foreach (var (attacker, time) in _recentAttacks)
        {
            var count = _recentAttackCountBuffer[attacker] = _recentAttackCountBuffer.GetValueOrDefault(attacker) + 1;
            if (count >= ATTACKS_TO_AGGRO && time > latest.Time)
                latest = (attacker, time);
        }

        return latest.Attacker;
    }

    private KnownCharacter? FindWeakOrNearest(KnownCharacter bot, List<KnownCharacter> enemies)
    {
        var weight = brain.profile.attackDecisionArmorWeightForPercentProtection;
        var weakest = FindLeast(enemies, weight, static (enemy, weight) => enemy.GetProtection(weight));
        // With protection 0.9 against 0.4 the lead of 0.5 exceeds 0.4, so the weakest is taken;
        // against 0.6 it is 0.3, and the nearest is. Without a weakest enemy the comparison is
        // false.
        return bot.GetProtection(weight) - weakest?.GetProtection(weight) > MIN_ADVANTAGE_TO_SWITCH
            ? weakest
            : FindLeast(
                enemies, bot, static (enemy, bot) => Vector3.DistanceSquared(enemy.GetPosition(), bot.position));
    }
}
