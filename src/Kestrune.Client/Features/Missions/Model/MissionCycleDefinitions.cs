/*
 * Serves the mission cycles of the game's static data as a definition set.
 */
namespace Kestrune.FeatureMissions.Model;

public sealed class MissionCycleDefinitions(Game game) : DefinitionSet<MissionCycleDefinition>(game)
{
    protected override List<MissionCycleDefinition> _definitions => game.staticData.missionCycleDefinitions;
}
