/*
 * Decides between fighting and fleeing by a smoothed number. ShouldAttack blends the strength
 * difference from the subclass with the inclination, adds a bias for the situation and any active
 * modification, and feeds the sum to the smoother, whose sign is the answer. The smoothed value
 * carries over between calls until a new round resets it. The last rational and instant values are
 * stored only for the debug text.
 */
namespace Kestrune.FeatureAI.Model;

/// <summary>
/// Blends the odds with an appetite that grows through the round, smooths that, and attacks from 0 up.
/// </summary>
public abstract class RationalAttackDetermination(
    float rationality, float inclinationToAttack, float inclinationChangePerSecond,
    float modificationTimeAverage, float modificationTimeVariation, float modificationAmount) : IAttackDetermination
{
    /// <summary>Hurries a match that no player is left to win.</summary>
    private const float OnlyBotsLeftBoost = 0.3f;

    private const float LeastSmoothedDifference = 0.01f;

    private SmoothedFloat _currentDecisionValue;
    private bool _modIsPositive;
    private float _lastInstantValue;
    private float _lastRationalValue;
    private float _previousRoundStartTime;
    private float _modificationEndTime;

    private float modification =>
        !IsModificationActive() ? 0 : _modIsPositive ? modificationAmount : -modificationAmount;

    public virtual bool ShouldAttack(BotBrain brain, float deltaTime)
    {
        // A start time that moves by a second or more is taken as a new round, so the mood of the
        // last one is dropped; smaller shifts are ignored.
        if ((brain.gameState.roundStartTime - _previousRoundStartTime).Abs() >= 1)
        {
            _previousRoundStartTime = brain.gameState.roundStartTime;
            _currentDecisionValue.Reset();
        }

        var value = GetAdjustedAttackDesirability(brain) + GetSituationalBias(brain);
        // The sign is taken before the modification is added, so the push opposes the bot's own
        // view: with an amount of 0.5, a value of 0.2 becomes -0.3 and -0.2 becomes 0.3.
        _modIsPositive = value < 0;
        _lastInstantValue = value + modification;
        // A step of 0.1 s against a convergence time of 2 s gives a weight of 0.05, so longer
        // steps count for more.
        var weight = deltaTime.SafeDivideBy(brain.profile.attackDecisionConvergenceTimeSecs, 1);
        return _currentDecisionValue.Sample(_lastInstantValue, weight, LeastSmoothedDifference) >= 0;
    }

    public virtual string GetDebugInfoString(BotBrain brain) =>
        $"AD - r={Colored(rationality)}, i={Colored(GetInclination(brain))} ({Colored(inclinationToAttack)})<br>"
        + $"  rat.={Colored(_lastRationalValue)}, adj.={Colored(_lastInstantValue)}, mod.={Colored(modification)}"
        + $", cur.={Colored(_currentDecisionValue)}";

    /// <summary>
    /// A call during an active modification sets a new end time counted from now; the amounts do
    /// not add up.
    /// </summary>
    public virtual void ActivateModification() =>
        _modificationEndTime = GetCurrentTime() + BotRandom.Around(modificationTimeAverage, modificationTimeVariation);

    public virtual bool IsModificationActive() => GetCurrentTime() < _modificationEndTime;

    public float GetAdjustedAttackDesirability(BotBrain brain)
    {
        _lastRationalValue = GetAttackDesirability(brain);
        // With a rationality of 0.8, odds of 0.5 and an inclination of -0.25, this gives 0.4 -
        // 0.05 = 0.35.
        return _lastRationalValue * rationality + (1 - rationality) * GetInclination(brain);
    }

    protected abstract float GetCurrentTime();

    /// <summary>The strength of the bot's side less that of its target's.</summary>
    protected abstract float GetAttackDesirability(BotBrain brain);

    private static float GetSituationalBias(BotBrain brain)
    {
        // Checked first, so the boost replaces the tutorial bias when both apply.
        if (brain.gameState.AreOnlyBotsLeft())
            return OnlyBotsLeftBoost;
        if (!brain.gameState.IsTutorial())
            return 0;
        return brain.GetCurrentTarget() is { isHuman: true }
            ? brain.profile.ftueAttackChangeVsPlayers
            : brain.profile.ftueAttackChangeVsBots;
    }

    private static string Colored(float value) =>
        $"<color={(value > 0 ? "green" : value < 0 ? "red" : "white")}>{value:0.000}</color>";

    /// <summary>
    /// A negative start time means no growth yet. From 0.1 at 0.005 a second, the inclination is
    /// 0.4 after 60 seconds.
    /// </summary>
    private float GetInclination(BotBrain brain) => brain.gameState.roundStartTime is >= 0 and var start
        ? inclinationToAttack + (brain.time - start) * inclinationChangePerSecond
        : inclinationToAttack;
}
