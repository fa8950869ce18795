/*
 * Holds a rung's name, its bot settings and the transitions that lead on to other rungs by state
 * name.
 */
namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>One rung of the ladder.</summary>
public sealed class AscensionState(
    List<AscensionTransition> transitions,
    string? stateName = null,
    List<int>? botsByDifficulty = null,
    List<int>? ignoredPlacements = null)
{
    /// <summary>
    /// Null when not given, as are the two fields that follow.
    /// </summary>
    public List<int>? BotsByDifficulty = botsByDifficulty;
    public List<int>? IgnoredPlacements = ignoredPlacements;
    public string? StateName = stateName;
    public List<AscensionTransition> Transitions = transitions;
}
