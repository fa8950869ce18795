/*
 * Shows the outcome of one duel round by activating one of three scene objects and deactivating
 * the other two, so a pip can be set again at any time, as when the followed hero changes.
 */
namespace Kestrune.GameModeDuels;

public enum RoundWinner
{
    Empty,
    Player,
    Opponent,
}

public sealed class DuelRoundPip : Behaviour
{
    internal SceneObject _emptyPip = null!;
    internal SceneObject _playerWinPip = null!;
    internal SceneObject _opponentWinPip = null!;

    public RoundWinner winner { get; private set; }

    public void SetWinner(RoundWinner roundWinner)
    {
        winner = roundWinner;
        _emptyPip.ActiveSelf = winner == RoundWinner.Empty;
        _playerWinPip.ActiveSelf = winner == RoundWinner.Player;
        _opponentWinPip.ActiveSelf = winner == RoundWinner.Opponent;
    }
}
