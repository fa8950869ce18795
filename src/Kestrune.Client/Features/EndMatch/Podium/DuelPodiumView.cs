namespace Kestrune.FeatureEndMatch;

public sealed class DuelPodiumView : PodiumScreenView
{
    internal PodiumElementController _localPlayerPodiumController = null!;
    internal PodiumElementController _remotePlayerPodiumController = null!;

    protected override void FillPodium()
    {
        var players = matchResult.characterMatchResults;
        var (local, remote) = players[0].isLocalPlayer ? (players[0], players[1]) : (players[1], players[0]);
        var won = local.gameModeResult.ConsiderAsWinner;
        SeatDuellist(_localPlayerPodiumController, local, won);
        SeatDuellist(_remotePlayerPodiumController, remote, !won);
        HideWinnersLabel();
        foreach (var (index, round) in matchResult.roundResults.Index())
            SetRound(index, round.winnerId == local.playerID);
    }

    private void SeatDuellist(PodiumElementController element, ClientMatchEndPlayerData player, bool won)
    {
        Seat(element, player, won ? PodiumType.gold : PodiumType.silver);
        element.SetWingsAndCrown(won);
    }
}
