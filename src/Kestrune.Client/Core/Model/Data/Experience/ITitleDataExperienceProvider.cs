namespace Kestrune.Core.Model;

/// <summary>A level table.</summary>
public interface ITitleDataExperienceProvider
{
    /// <summary>Entry k is the total at which level k + 1 is reached. Level 1 always needs 0.</summary>
    int[]? experienceRequired { get; }

    /// <summary>What each level past the table's end costs; none when the table's last level is the highest.</summary>
    int? pointsRequiredForInfiniteLevels { get; }
}
