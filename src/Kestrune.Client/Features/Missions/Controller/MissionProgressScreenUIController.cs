using Kestrune.FeatureBattlepass.Model;
using Kestrune.FeatureMissions.Model;
using Kestrune.FeatureMissions.View;
using Kestrune.Orvel.Match.API.Client;
using GameFeature = Kestrune.Orvel.StaticData.Definitions.GameFeature;

namespace Kestrune.FeatureMissions.Controller;

/// <summary>Opens the screen of the missions that the last match has moved.</summary>
public sealed class MissionProgressScreenUIController : GameComponent
{
    private readonly MatchFlow _matchFlow;
    private UIFramework _uiFramework = null!;

    public MissionProgressScreenUIController(Game game, MatchFlow matchFlow) : base(game)
    {
        _matchFlow = matchFlow;
        lifecycle.AddDependency<UIFramework>(found => _uiFramework = found);
        lifecycle.onInitialize += ShowMissions;
    }

    public static bool HasProgressToShow(Game game) =>
        game.localPlayerData.featureLocking.IsFeatureUnlocked(nameof(GameFeature.BattlePass))
            && MovedMissions(game).Any();

    private static IEnumerable<EndMatchPlayerMissionResult> MovedMissions(Game game) =>
        game.components.Get<PostMatchResult>().localPlayerResult?.serverResult.Missions is { IsDefault: false } missions
            ? missions.Where(mission => mission.ShouldMissionBeShown(
                game.components.Get<MissionCycleDefinitions>(), game.components.Get<MissionDefinitions>()))
            : [];

    private void ShowMissions() => _uiFramework.Show<MissionProgressScreenView, MissionProgressScreenView.Data>(new(
        [.. MovedMissions(game).Select(Describe)], Battlepass.SelectDefinitionFromTitleData(game),
        game.components.Get<PostMatchResult>().localPlayerResult!.serverResult.PreviousBattlepassXp,
        _matchFlow.triggers.missionsScreenDone.Set));

    private MissionProgressRow.Data Describe(EndMatchPlayerMissionResult result)
    {
        var (cycle, type, description, progress, target) =
            MissionSummary.Of(game, result.CodeName, result.CycleCodeName, result.HeroCodeName, result.CurrentTarget)!;
        return new(
            cycle.basic.displayName, description, result.PreviousTarget, progress, target, cycle.pointsGivenPerMission,
            type);
    }
}
