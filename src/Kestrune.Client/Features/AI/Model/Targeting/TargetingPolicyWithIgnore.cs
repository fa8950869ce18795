/*
 * Remembers a single enemy to leave out and when that began; a later TemporarilyIgnore replaces
 * both. A subclass calls the base Update first, which drops the enemy once breakOffIgnoreTime has
 * elapsed, and then picks its target, for which FindLeast already skips the ignored one.
 */
namespace Kestrune.FeatureAI.Model;

/// <summary>A policy that can leave one enemy alone for a while.</summary>
public abstract class TargetingPolicyWithIgnore(float breakOffIgnoreTime) : ITargetingPolicy
{
    private KnownCharacter? _ignoredEnemy;
    private float _ignoreStartTime;

    public KnownCharacter? currentTarget { get; set; }

    public virtual void Update(KnownCharacter bot, List<KnownCharacter> enemiesInRange)
    {
        if (_ignoreStartTime.DurationElapsed(breakOffIgnoreTime))
            _ignoredEnemy = null;
    }

    public abstract void NotifyAttacked(KnownCharacter attacker);

    public void TemporarilyIgnore(KnownCharacter enemy) => (_ignoredEnemy, _ignoreStartTime) = (enemy, SyncedTime.time);

    public bool IsCurrentlyIgnoring(KnownCharacter enemy) => enemy.Equals(_ignoredEnemy);

    public virtual string GetDebugInfoString() => _ignoredEnemy is null
        ? ""
        : $"Ignoring {_ignoredEnemy.viewId} for {breakOffIgnoreTime - (SyncedTime.time - _ignoreStartTime):F}s";

    /// <summary>The enemy, of those not ignored, with the least measure; the first of equals.</summary>
    protected KnownCharacter? FindLeast<TState>(
        List<KnownCharacter> enemies, TState state, Func<KnownCharacter, TState, float> measure)
    {
        (KnownCharacter? Enemy, float Measure) least = (null, float.MaxValue);
        // Gives null when the list is empty or holds only the ignored enemy. The state is passed
        // to the measure as an argument, so callers can use static lambdas that capture nothing.
        foreach (var enemy in enemies)
        {
            if (!IsCurrentlyIgnoring(enemy) && measure(enemy, state) is var value && value < least.Measure)
                least = (enemy, value);
        }

        return least.Enemy;
    }
}
