/*
 * Holds the completed FTUE maps; CreateEmpty gives an empty set where the default value holds
 * null.
 */
namespace Kestrune.Core.Model;

public record struct UserJourneyData(HashSet<string> ftueMapsCompleted)
{
    public static UserJourneyData CreateEmpty() => new([]);
}
