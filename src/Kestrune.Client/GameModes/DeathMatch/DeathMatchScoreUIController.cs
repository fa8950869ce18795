/*
 * Writes the kill counts of two teams to two labels, choosing the label by whether the followed
 * hero belongs to the team. It does so again when the followed hero changes, when the match starts
 * and when a team kill is reported during a round.
 */
namespace Kestrune.GameModeDeathMatch;

/// <summary>The kills of the followed hero's team, and those of the other.</summary>
public sealed class DeathMatchScoreUIController : ArenaBaseController
{
    internal Label _focusedTeamScore = null!;
    internal Label _otherTeamScore = null!;

    private FocusedCharacter _focusedCharacter = null!;
    private Teams _teams = null!;

    public DeathMatchScoreUIController()
    {
        lifecycle.AddDependency<FocusedCharacter>(focus => _focusedCharacter = focus);
        lifecycle.AddDependency<Teams>(teams => _teams = teams);
        lifecycle.onObserve += HandleObserve;
    }

    public void RefreshTeamScore()
    {
        // Until the teams are defined the labels keep their text.
        if (!DeathMatch.AreTeamsDefined(_teams))
        {
            softWarning("Cannot refresh score, deathmatch not initialized or teams not defined");
            return;
        }

        // With a third team, two teams would write to the same label and the last one would win.
        if (!ensure(_teams.Count == 2, "Currently DeathMatchScoreUIController is only available for 2 teams"))
            return;

        // With kills of 4 and 7 and a followed hero in the second team, the focused label shows 7
        // and the other 4.
        foreach (var team in _teams.teams)
            (_focusedCharacter.IsSameTeam(team) ? _focusedTeamScore : _otherTeamScore).Text =
                $"{team.CountTeamKills()}";
    }

    private void HandleObserve()
    {
        lifecycle.Observe(_focusedCharacter.onFocusChange, _ => RefreshTeamScore());
        lifecycle.Observe(arena.match.events.onStartMatch, RefreshTeamScore);
        lifecycle.Observe(arena.events.onTeamKill, HandleTeamKill);
    }

    /// <summary>
    /// The reported team and count are not used, as the refresh reads both counts from the teams.
    /// </summary>
    private void HandleTeamKill(Team team, int killCount)
    {
        if (arena.match.roundState == RoundState.Ongoing)
            RefreshTeamScore();
    }
}
