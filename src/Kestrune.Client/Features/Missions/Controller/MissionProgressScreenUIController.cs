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
    private readonly EndMatchPlayerMissionResult[] _moved;
    private UIFramework _uiFramework = null!;

    /// <param name="moved">The missions to show, as <see cref="MissionsToShow"/> found them.</param>
    public MissionProgressScreenUIController(Game game, MatchFlow matchFlow, EndMatchPlayerMissionResult[] moved)
        : base(game)
    {
        (_matchFlow, _moved) = (matchFlow, moved);
        lifecycle.AddDependency<UIFramework>(found => _uiFramework = found);
        lifecycle.onInitialize += ShowMissions;
    }

    /// <summary>
    /// The missions the last match moved that have a place on the screen; none while the battle pass is locked. Each
    /// result left out is warned of as it is read, so the one reading both chooses the screen and fills it.
    /// </summary>
    public static EndMatchPlayerMissionResult[] MissionsToShow(Game game)
    {
        if (!game.localPlayerData.featureLocking.IsFeatureUnlocked(nameof(GameFeature.BattlePass))
            || game.components.Get<PostMatchResult>().localPlayerResult?.serverResult.Missions
                is not { IsDefault: false } missions)
        {
            return [];
        }

        return
        [
            .. missions.Where(mission => mission.ShouldMissionBeShown(
                game.components.Get<MissionCycleDefinitions>(), game.components.Get<MissionDefinitions>())),
        ];
    }

    private void ShowMissions() => _uiFramework.Show<MissionProgressScreenView, MissionProgressScreenView.Data>(new(
        [.. _moved.Select(Describe)], Battlepass.SelectDefinitionFromTitleData(game),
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
