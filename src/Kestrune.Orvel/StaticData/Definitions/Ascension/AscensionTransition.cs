namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>A move to another rung, after a run of matches that all ended in one of the given placements.</summary>
public sealed class AscensionTransition(string destinationStateName, List<int> requiredPlacements, int requiredRun)
{
    public string DestinationStateName = destinationStateName;
    public List<int> RequiredPlacements = requiredPlacements;
    public int RequiredRun = requiredRun;
}
