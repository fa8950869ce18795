namespace Kestrune.FeatureAI.Model;

/// <summary>
/// Always takes the nearest enemy in range. A plainer choice than <see cref="WeakOrAggressorsTargetingPolicy"/>, which
/// is the one bots use.
/// </summary>
public sealed class AttackNearestTargetingPolicy(float breakOffIgnoreTime)
    : TargetingPolicyWithIgnore(breakOffIgnoreTime)
{
    public override void Update(KnownCharacter bot, List<KnownCharacter> enemiesInRange)
    {
        base.Update(bot, enemiesInRange);
        currentTarget = FindLeast(
            enemiesInRange, bot, static (enemy, bot) => Vector3.DistanceSquared(enemy.position, bot.position));
    }

    public override void NotifyAttacked(KnownCharacter attacker)
    {
        // Only distance counts.
    }
}
