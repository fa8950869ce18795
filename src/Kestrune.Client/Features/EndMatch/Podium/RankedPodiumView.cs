namespace Kestrune.FeatureEndMatch;

public abstract class RankedPodiumView : PodiumScreenView
{
    /// <summary>First place first.</summary>
    internal PodiumElementController[] _podiumElementController = [];

    protected override void FillPodium()
    {
        var ranked = matchResult.characterMatchResults.OrderBy(player => player.gameModeResult.matchRank);
        foreach (var (player, element) in ranked.Zip(_podiumElementController))
        {
            var rank = player.gameModeResult.matchRank;
            Seat(element, player, PodiumType.ForRank(rank), rank);
        }
    }
}

public sealed class BattleRoyalePodiumView : RankedPodiumView;

public sealed class GoldRushPodiumView : RankedPodiumView;
