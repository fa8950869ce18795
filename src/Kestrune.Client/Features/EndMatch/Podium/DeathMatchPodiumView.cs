namespace Kestrune.FeatureEndMatch;

/// <summary>The winning team, its most valuable player first.</summary>
public sealed class DeathMatchPodiumView : PodiumScreenView
{
    internal SceneObject _twoPlayersPreset = null!;
    internal SceneObject _threePlayersPreset = null!;
    internal SceneObject _fourPlayersPreset = null!;
    internal SceneObject _fivePlayersPreset = null!;

    /// <summary>The most kills, then the most damage, then the earliest.</summary>
    public static ClientMatchEndPlayerData? FindMVP(IEnumerable<ClientMatchEndPlayerData> winners) =>
        winners.MaxBy(player => (player.killCount, player.totalDamage));

    protected override void FillPodium()
    {
        var teamSize = data.arenaDefinitions.Get(matchResult.arenaCodeName ?? "").playersPerTeam;
        SceneObject[] presets = [_twoPlayersPreset, _threePlayersPreset, _fourPlayersPreset, _fivePlayersPreset];
        var layout = check(
            presets.ElementAtOrDefault(teamSize - 2), () => $"There is no podium for a team of {teamSize}.");
        foreach (var preset in presets)
            preset.ActiveSelf = preset == layout;

        var winners = matchResult.characterMatchResults.Where(player => player.gameModeResult.teamRank == 0).ToList();
        var mvp = matchResult.winningTeamName is null ? null : FindMVP(winners);
        if (mvp is not null)
            (winners[winners.IndexOf(mvp)], winners[0]) = (winners[0], mvp);

        foreach (var (player, element) in winners.Zip(
            layout.GetAllInChildren<PodiumElementController>(includeInactive: true)))
            Seat(element, player, PodiumType.team, isMVP: player == mvp);
        ShowWinnersLabel();
    }
}
