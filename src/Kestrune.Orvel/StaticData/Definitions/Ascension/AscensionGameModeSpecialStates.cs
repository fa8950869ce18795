namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>The bottom and the top of one game mode's ladder.</summary>
public sealed class AscensionGameModeSpecialStates(
    string? gameModeCodeName = null,
    string? startStateName = null,
    string? ascendedStateName = null)
{
    public string? AscendedStateName = ascendedStateName;
    public string? GameModeCodeName = gameModeCodeName;
    public string? StartStateName = startStateName;
}
