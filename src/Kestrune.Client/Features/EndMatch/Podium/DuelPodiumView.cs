namespace Kestrune.FeatureEndMatch;

public sealed class DuelPodiumView : PodiumScreenView
{
    internal PodiumElementController _localPlayerPodiumController = null!;
    internal PodiumElementController _remotePlayerPodiumController = null!;

    /// <summary>In the middle, for a duellist who had nobody to face.</summary>
    internal PodiumElementController _lonePlayerPodiumController = null!;

    internal SceneObject _versusLabel = null!;

    private bool _localPlayerWon;

    protected override bool CelebratesLocalPlayer => _localPlayerWon;

    protected override void FillPodium()
    {
        // A duel without bots has one duellist, who stands alone in the middle, as a lone winner would: the two
        // facing plinths stay hidden, and nobody is faced.
        var (local, remote) = matchResult.characterMatchResults switch
        {
            [var first, var second, ..] => first.isLocalPlayer ? (first, second) : (second, first),
            [var lone] => (lone, null),
            _ => (null, (ClientMatchEndPlayerData?)null),
        };
        if (local is null)
            return;

        var faces = remote is not null;
        _localPlayerPodiumController.SceneObject.ActiveSelf = faces;
        _remotePlayerPodiumController.SceneObject.ActiveSelf = faces;
        _lonePlayerPodiumController.SceneObject.ActiveSelf = !faces;
        _versusLabel.ActiveSelf = faces;

        var won = _localPlayerWon = local.gameModeResult.ConsiderAsWinner;
        SeatDuellist(faces ? _localPlayerPodiumController : _lonePlayerPodiumController, local, won);
        if (remote is not null)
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
