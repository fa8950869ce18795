namespace Kestrune.FeatureEndMatch;

/// <summary>The winning team, its most valuable player first, under a title that says whose team it is.</summary>
public sealed class DeathMatchPodiumView : PodiumScreenView
{
    public const string WINNERS_TITLE = "WINNING TEAM";
    public const string OWN_TEAM_TITLE = "YOUR TEAM WON";

    private bool _localPlayerWon;

    internal SceneObject _twoPlayersPreset = null!;
    internal SceneObject _threePlayersPreset = null!;
    internal SceneObject _fourPlayersPreset = null!;
    internal SceneObject _fivePlayersPreset = null!;

    /// <summary>The most kills, then the most damage, then the earliest.</summary>
    public static ClientMatchEndPlayerData? FindMVP(IEnumerable<ClientMatchEndPlayerData> winners) =>
        winners.MaxBy(player => (player.killCount, player.totalDamage));

    /// <summary>The title over the winners: the player's own team, or the team that beat the player.</summary>
    /// <param name="winningTeamName">Null when no team won.</param>
    public static string TitleFor(string? winningTeamName, bool localPlayerWon) =>
        (winningTeamName, localPlayerWon) switch
        {
            (null, _) => WINNERS_TITLE,
            (_, true) => OWN_TEAM_TITLE,
            _ => $"TEAM {winningTeamName.ToUpperInvariant()} WON",
        };

    protected override bool CelebratesLocalPlayer => _localPlayerWon;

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
        _localPlayerWon = winners.Any(player => player.isLocalPlayer);
        _winnersTitle.Text = TitleFor(matchResult.winningTeamName, _localPlayerWon);
        ShowWinnersLabel();
    }
}
