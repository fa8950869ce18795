/*
 * Turns experience totals into levels, level costs and progress. Answers start from two delegates,
 * one for the level table and one for the player's totals. ConvertToLevel goes from a total to a
 * level, GetRequiredTotalExperienceFor goes back, and the progress methods combine the two.
 * Without user data the player counts as level 1 with a total of 0.
 */
namespace Kestrune.Core.Model;

/// <summary>
/// The one level calculator. It reads its table and total anew for every answer, so it never goes stale.
/// </summary>
public sealed class ExperienceDataBinder<TTitleData, TUserData>(Func<TTitleData> titleData, Func<TUserData>? userData)
    where TTitleData : ITitleDataExperienceProvider
    where TUserData : IUserDataExperienceProvider
{
    public int currentLevel => userData is null ? 1 : ConvertToLevel(userData().totalXp);
    public int seenLevel => userData is null ? 1 : ConvertToLevel(userData().previouslySeenTotalXp);
    public int nextLevel => Math.Min(maxLevel, currentLevel + 1);
    public int maxLevel => Table.Step > 0 ? int.MaxValue : titleData().experienceRequired?.Length ?? 1;

    private int TotalXp => userData is null ? 0 : userData().totalXp;

    /// <summary>
    /// A missing table becomes an empty one, and a missing or negative step becomes 0, which means
    /// that no levels follow the table's end.
    /// </summary>
    private (int[] Totals, int Step) Table => titleData() is var table
        ? (table.experienceRequired ?? [], Math.Max(table.pointsRequiredForInfiniteLevels ?? 0, 0))
        : default;

    /// <summary>
    /// With totals 0, 100, 250, a total of 120 passes 100 but not 250 and gives level 2. The first
    /// entry is not compared, so even a negative total gives level 1.
    /// </summary>
    public int ConvertToLevel(int inTotalXp)
    {
        var (totals, step) = Table;
        var level = 1;
        while (level < totals.Length && inTotalXp >= totals[level])
            level++;
        // With a step of 50 after 250, a total of 360 gives 3 + 110 / 50 = 5. An empty table fails
        // the length test, 1 against 0, so its last entry is not read.
        return step > 0 && level == totals.Length && inTotalXp > totals[^1]
            ? level + (inTotalXp - totals[^1]) / step
            : level;
    }

    public int GetRequiredTotalExperienceFor(int level)
    {
        var (totals, step) = Table;
        if (level < 2)
            return 0;
        // Without a table no level above 1 can be reached.
        if (totals.Length == 0)
            return int.MaxValue;
        // With totals 0, 100, 250 and a step of 50, level 2 needs 100, level 3 needs 250 + 0 and
        // level 5 needs 350. The product is a long and the sum saturates, so a very high level
        // gives int.MaxValue instead of wrapping round.
        return level < totals.Length
            ? totals[level - 1]
            : int.CreateSaturating(totals[^1] + (long)step * (level - totals.Length));
    }

    public float GetProgressPercentageForNextLevel() => GetProgressPercentageForNextLevel(TotalXp);

    public float GetSeenProgressPercentageForNextLevel() =>
        GetProgressPercentageForNextLevel(userData is null ? 0 : userData().previouslySeenTotalXp);

    /// <returns>From 0 to 1.</returns>
    public float GetProgressPercentageForNextLevel(int inTotalXp)
    {
        var level = ConvertToLevel(inTotalXp);
        var gathered = GetRelativeAccumulatedExperienceFromLevel(level, inTotalXp);
        var span = GetRequiredTotalExperienceFor(level + 1) - GetRequiredTotalExperienceFor(level);
        // At the top of a finite table the span is 0, and the clamp makes any surplus a full bar:
        // 300 against a last total of 250 gives 1, exactly 250 gives 0.
        return Scalar.Clamp01(span == 0 ? gathered : (float)gathered / span);
    }

    public int GetRelativeAccumulatedExperienceFromCurrentLevel()
    {
        // A negative total fails the check, since level 1 needs 0, and the answer is then 0.
        var (total, required) = (TotalXp, GetRequiredTotalExperienceFor(currentLevel));
        return ensure(total >= required,
            $"GetRelativeAccumulatedExperienceFromCurrentLevel returned negative value. " +
            $"localPlayerAccumulatedXp={total}; requiredExperienceForThisLevel={required}")
            ? total - required
            : 0;
    }

    public int GetRelativeExperienceFromCurrentToNextLevel() => FindRelativeRequiredExperienceToLevel(currentLevel);

    /// <summary>The span of a level: what it takes to get from it to the next.</summary>
    public int FindRelativeRequiredExperienceToLevel(int targetLevel)
    {
        // The last level of a finite table has a span of 0. A table whose totals fall fails the
        // check and gives 0 too.
        var (from, to) = (GetRequiredTotalExperienceFor(targetLevel), GetRequiredTotalExperienceFor(targetLevel + 1));
        return ensure(to >= from,
            $"InternalRelativeExperienceFromCurrentToNextLevel returned negative value. " +
            $"requiredExperienceForNextLevel={to}; preCalculatedRequiredExperienceForThisLevel={from}")
            ? to - from
            : 0;
    }

    /// <returns>Negative when the total lies below that level.</returns>
    public int GetRelativeAccumulatedExperienceFromLevel(int floorLevel, int totalXp) =>
        totalXp - GetRequiredTotalExperienceFor(floorLevel);
}
