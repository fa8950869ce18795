/*
 * Lists the teams with their kills and marks the followed hero's team with "(You)". The order
 * comes from the same DeathMatch sort that ranks the match, so the list and the final ranks agree
 * on it.
 */
namespace Kestrune.GameModeDeathMatch;

public sealed class DeathMatchResultsDialog : StandingsDialog
{
    internal Label _title = null!;

    private DeathMatch _deathMatch = null!;
    private FocusedCharacter _focusedCharacter = null!;
    private Teams _teams = null!;

    public DeathMatchResultsDialog()
    {
        lifecycle.AddDependency<DeathMatch>(mode => _deathMatch = mode);
        lifecycle.AddDependency<FocusedCharacter>(focus => _focusedCharacter = focus);
        lifecycle.AddDependency<Teams>(teams => _teams = teams);
        // Kills can still be reported after the dialog has opened, and the lines would then show
        // old counts.
        lifecycle.onObserve += () => lifecycle.Observe(_deathMatch.onKill, RefillIfShown);
    }

    protected override ArenaQuitReason exitReason => ArenaQuitReason.DeathMatchResultDialogExitButtonPressed;

    // Each player is a team of its own where the mode has no teams, named as the player is.
    protected override IEnumerable<(string line, bool own)> DescribeStandings() =>
        DeathMatch.SortOutTheTeams(_teams).Select(team => _focusedCharacter.IsSameTeam(team)
            ? ($"{team.name} (You) - {team.CountTeamKills()}", true)
            : ($"{team.name} - {team.CountTeamKills()}", false));

    protected override void HandleResults(ClientMatchEndData data)
    {
        // Only a win changes the title here; otherwise it keeps the text it had.
        if (data.IsLocalPlayerWinner)
            _title.Text = "VICTORY!";
        base.HandleResults(data);
    }
}
