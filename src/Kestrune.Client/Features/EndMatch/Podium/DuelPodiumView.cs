namespace Kestrune.FeatureEndMatch;

public sealed class DuelPodiumView : PodiumScreenView
{
    internal PodiumElementController _localPlayerPodiumController = null!;
    internal PodiumElementController _remotePlayerPodiumController = null!;
    internal SceneObject _versusLabel = null!;

    protected override void FillPodium()
    {
        // A duel without bots has one duellist, who stands alone: the other plinth stays hidden, and nobody is faced.
        var (local, remote) = matchResult.characterMatchResults switch
        {
            [var first, var second, ..] => first.isLocalPlayer ? (first, second) : (second, first),
            [var lone] => (lone, null),
            _ => (null, (ClientMatchEndPlayerData?)null),
        };
        if (local is null)
            return;

        var won = local.gameModeResult.ConsiderAsWinner;
        SeatDuellist(_localPlayerPodiumController, local, won);
        if (remote is not null)
            SeatDuellist(_remotePlayerPodiumController, remote, !won);
        _versusLabel.ActiveSelf = remote is not null;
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
