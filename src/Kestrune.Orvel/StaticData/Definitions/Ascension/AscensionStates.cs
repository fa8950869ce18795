namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>The ladder that fits the bots' difficulty to the player's results.</summary>
public sealed class AscensionStates(
    List<AscensionGameModeSpecialStates> specialStates,
    List<AscensionState> states,
    int startTrackingFromLevel = 0)
{
    public int StartTrackingFromLevel = startTrackingFromLevel;
    public List<AscensionGameModeSpecialStates> SpecialStates = specialStates;
    public List<AscensionState> States = states;
}
