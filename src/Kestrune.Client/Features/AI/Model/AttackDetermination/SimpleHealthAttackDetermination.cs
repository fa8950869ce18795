/*
 * Scores a possible attack by how much stronger the bot's side is than its target's.
 * GetAttackDesirability gathers visible enemies around the target and visible friends around the
 * bot, and StrengthOf sums the protection of each group. The two lists are scratch space refilled
 * on each call, so one instance can't serve overlapping calls.
 */
namespace Kestrune.FeatureAI.Model;

/// <summary>Weighs the two sides by their health and armour alone.</summary>
public sealed class SimpleHealthAttackDetermination(
    BotBrain owner, float rationality, float inclination, float inclinationChangePerSecond,
    float modificationTimeAverage, float modificationTimeVariation, float modificationAmount)
    : RationalAttackDetermination(
        rationality, inclination, inclinationChangePerSecond,
        modificationTimeAverage, modificationTimeVariation, modificationAmount)
{
    private const int RESERVE_SIZE = 14;

    private readonly List<KnownCharacter> _enemiesInRange = new(RESERVE_SIZE);
    private readonly List<KnownCharacter> _alliesInRange = new(RESERVE_SIZE);
    private readonly Predicate<KnownCharacter> _isEnemy = other => DangerTracker.IsVisibleEnemy(owner, other);
    private readonly Predicate<KnownCharacter> _isFriend = other => DangerTracker.IsVisibleFriend(owner, other);

    /// <summary>
    /// A protector counts half, so one with 0.8 protection adds 0.4 to its side.
    /// </summary>
    public static float GetProtectionMultiplier(bool isProtector) => isProtector ? 0.5f : 1;

    protected override float GetCurrentTime() => owner.time;

    /// <summary>
    /// Needs a current target. Above 0 the bot's side is the stronger: allies worth 1.5 against
    /// enemies worth 0.9 give 0.6.
    /// </summary>
    protected override float GetAttackDesirability(BotBrain brain)
    {
        var (state, target) = (brain.gameState, check(brain.GetCurrentTarget()));
        if (!state.ValidatePoint(target.position, exactPosition: true, circleOfDeathOnly: true))
            return -1;

        var range = brain.profile.attackDecisionEnemyIncludeRange;
        _enemiesInRange.Clear();
        state.GetAllCharactersInRangeOfCharacter(target, range, _enemiesInRange, _isEnemy);
        // The range search leaves out the character at its centre, so the target, and further down
        // the bot itself, are added by hand.
        _enemiesInRange.Add(target);
        _alliesInRange.Clear();
        state.GetAllCharactersInRange(range, _alliesInRange, _isFriend);
        _alliesInRange.Add(brain.GetCharacter());
        return StrengthOf(_alliesInRange) - StrengthOf(_enemiesInRange);
    }

    private float StrengthOf(List<KnownCharacter> side)
    {
        var (strength, armorWeight) = (0f, owner.profile.attackDecisionArmorWeightForPercentProtection);
        foreach (var member in side)
            strength += GetProtectionMultiplier(member.isProtector) * member.GetProtection(armorWeight);
        return strength;
    }
}
