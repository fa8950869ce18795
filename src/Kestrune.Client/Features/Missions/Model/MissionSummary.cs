using MissionType = Kestrune.Orvel.StaticData.Definitions.MissionType;

namespace Kestrune.FeatureMissions.Model;

/// <summary>A mission in the words and numbers that the player sees.</summary>
public sealed record MissionSummary(
    MissionCycleDefinition cycle, MissionType type, string description, int progress, int target)
{
    public DateTimeOffset expiresAt { get; init; }

    public bool isCompleted => progress >= target;

    /// <returns>None for a mission or a cycle that the static data does not know.</returns>
    public static MissionSummary? Of(Game game, string codeName, string cycleName, string? heroName, int progress)
    {
        if (game.components.Get<MissionDefinitions>().GetCaseInsensitive(codeName, optional: true) is not { } mission
            || game.components.Get<MissionCycleDefinitions>()
                .GetCaseInsensitive(cycleName, optional: true) is not { } cycle)
            return null;

        var hero = game.characterDefinitions.GetCaseInsensitive(heroName ?? "", optional: true);
        var target = mission.GetTarget(cycle);
        return new(
            cycle, mission.type,
            string.Format(mission.description, target, mission.secondaryTarget, hero?.basic.displayName),
            Math.Min(progress, target), target);
    }
}
