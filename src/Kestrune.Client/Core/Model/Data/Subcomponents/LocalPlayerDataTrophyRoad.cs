namespace Kestrune.Core.Model;

public sealed class LocalPlayerDataTrophyRoad(LocalPlayerData owner) : LocalPlayerDataSubcomponent(owner)
{
    public LocalPlayerDataTrophyRoadProgression data { get; set; } = new(null, [], 0);

    /// <param name="index">Counted over the whole road.</param>
    public bool HasClaimedReward(int index) => data.claimedRewardIndices.Contains(index);

    protected override void HandleReadonlyDataReceived(PartialUserDataUpdate update) =>
        data = update.trophyRoadData ?? data;
}
