/*
 * Colours the round pips of a duel from the recorded round winners. Each refresh sets all of them
 * again, since a change of the followed hero swaps the sides of rounds already played.
 */
namespace Kestrune.GameModeDuels;

/// <summary>One pip for each round, coloured from the followed hero's side.</summary>
public sealed class DuelScoreUIController : ArenaBaseController
{
    internal List<DuelRoundPip> _roundPips = [];

    private FocusedCharacter _focusedCharacter = null!;

    public DuelScoreUIController()
    {
        lifecycle.AddDependency<FocusedCharacter>(focus => _focusedCharacter = focus);
        lifecycle.AddDependency<Duels>();
        lifecycle.onObserve += HandleObserve;
    }

    private void HandleObserve()
    {
        lifecycle.Observe(_focusedCharacter.onFocusChange, _ => Refresh());
        lifecycle.Observe(arena.match.events.onRoundEnd, _ => Refresh());
    }

    private void Refresh()
    {
        if (arena.characters.heroCharacters is not [var first, var second, ..])
        {
            softWarning("Cannot refresh score with less than 2 players. May be being called early");
            return;
        }

        // The second hero's side is taken whenever the first is not the one followed.
        var (side, rounds) = (_focusedCharacter.IsThisCharacter(first) ? first : second, arena.match.rounds);
        foreach (var (index, pip) in _roundPips.Index())
        {
            // With three pips and two rounds on record, the first won by this side and the second
            // by its rival, the pips become Player, Opponent, Empty.
            pip.SetWinner(index >= rounds.Count ? RoundWinner.Empty
                : rounds[index].winnerId == side.playerID ? RoundWinner.Player : RoundWinner.Opponent);
        }
    }
}
