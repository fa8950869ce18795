/*
 * Records the state reached in one game mode; the default value has a null currentStateName, which
 * StateNameFor passes on.
 */
namespace Kestrune.Core.Model;

public record struct LocalPlayerDataAscensionProgression(
    string gameModeCodeName, string currentStateName, List<int> resultsInState);
