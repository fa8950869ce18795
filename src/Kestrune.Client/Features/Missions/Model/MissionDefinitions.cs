/*
 * Serves the backend's missions as game definitions.
 */
namespace Kestrune.FeatureMissions.Model;

public sealed class MissionDefinitions(Game game) : DefinitionSet<MissionDefinition>(game)
{
    /// <summary>
    /// Converted at first use, then kept.
    /// </summary>
    protected override List<MissionDefinition> _definitions =>
        field ??= game.staticData.missionDefinitions.Definitions.ConvertAll(mission => new MissionDefinition(mission));
}
