namespace Kestrune.FeatureEndMatch;

/// <summary>
/// Everyone in the order of the match, the first on the highest plinth, under a title that names the winner. Only the
/// player's own win is cheered.
/// </summary>
public abstract class RankedPodiumView : PodiumScreenView
{
    public const string OWN_WIN_TITLE = "YOU WON";

    /// <summary>First place first.</summary>
    internal PodiumElementController[] _podiumElementController = [];

    /// <summary>The mode's own title, for a podium on which nobody won.</summary>
    internal string _title = "";

    private bool _localPlayerWon;

    /// <summary>Over the podium: the player's own win, the winner who beat the player, or the mode's title.</summary>
    /// <param name="winner">Null when nobody won.</param>
    public static string TitleFor(ClientMatchEndPlayerData? winner, string otherwise) => winner switch
    {
        null => otherwise,
        { isLocalPlayer: true } => OWN_WIN_TITLE,
        _ => $"{winner.playerDisplayName.ToUpperInvariant()} WON",
    };

    protected override bool CelebratesLocalPlayer => _localPlayerWon;

    protected override void FillPodium()
    {
        var ranked = matchResult.characterMatchResults.OrderBy(player => player.gameModeResult.matchRank).ToList();
        foreach (var (player, element) in ranked.Zip(_podiumElementController))
        {
            var rank = player.gameModeResult.matchRank;
            Seat(element, player, PodiumType.ForRank(rank), rank);
        }

        var winner = ranked.FirstOrDefault(player => player.gameModeResult.ConsiderAsWinner);
        _localPlayerWon = winner?.isLocalPlayer == true;
        _winnersTitle.Text = TitleFor(winner, _title);
        ShowWinnersLabel();
    }
}

public sealed class BattleRoyalePodiumView : RankedPodiumView;

public sealed class GoldRushPodiumView : RankedPodiumView;
