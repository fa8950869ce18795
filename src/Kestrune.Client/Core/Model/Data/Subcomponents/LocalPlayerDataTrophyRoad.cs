/*
 * Holds the trophy road progression, replaced whole by an update that carries one, and answers
 * which rewards are claimed.
 */
namespace Kestrune.Core.Model;

public sealed class LocalPlayerDataTrophyRoad(LocalPlayerData owner) : LocalPlayerDataSubcomponent(owner)
{
    public LocalPlayerDataTrophyRoadProgression data { get; set; } = new(null, [], 0);

    /// <param name="index">Counted over the whole road.</param>
    public bool HasClaimedReward(int index) => data.claimedRewardIndices?.Contains(index) == true;

    protected override void HandleReadonlyDataReceived(PartialUserDataUpdate update)
    {
        // A null index list becomes an empty one, which reads as nothing claimed.
        if (update.trophyRoadData is { } road)
            data = road with { claimedRewardIndices = road.claimedRewardIndices ?? [] };
    }
}
