using Kestrune.Orvel.Client.Core.Payloads;
using Kestrune.Orvel.StaticData.Definitions;

namespace Kestrune.FeatureRewards.Model;

/// <summary>Passes what the backend granted for a claim on to whoever shows or counts it.</summary>
public sealed class RewardNotifier(Game game) : GameComponent(game)
{
    /// <summary>The answer to a claim has arrived; its items are not shown yet.</summary>
    public Event<Guid> onRewardClaimed = new();

    public Event<Guid, List<ItemResult>> onShowRewards = new();

    /// <returns>The code names of the game modes that the items unlock.</returns>
    public static IEnumerable<string> GameModesAmong(List<ItemResult> items) =>
        items.Where(item => item.Type == RewardType.Feature).Select(item => item.Id).Where(GameModeType.IsGameMode);

    public void HandleClaimResponse(Guid claimId, NotificationsResponsePayload response)
    {
        onRewardClaimed.Invoke(claimId);
        onShowRewards.Invoke(claimId, [.. response.Notifications?.GaveItems ?? []]);
    }
}
