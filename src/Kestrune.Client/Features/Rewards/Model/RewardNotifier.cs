using Kestrune.Orvel.Client.Core.Payloads;
using Kestrune.Orvel.StaticData.Definitions;

namespace Kestrune.FeatureRewards.Model;

/// <summary>Sends one claim at a time, and passes what the backend granted on to whoever shows or counts it.</summary>
public sealed class RewardNotifier(Game game) : GameComponent(game)
{
    /// <summary>A claim is about to be sent, for that bundle if it is known.</summary>
    public Event<Guid, string?> onClaimRegistered = new();

    /// <summary>The answer to a claim has arrived; its items are not shown yet.</summary>
    public Event<Guid> onRewardClaimed = new();

    public Event<Guid> onClaimFailed = new();
    public Event<Guid, List<ItemResult>> onShowRewards = new();

    public delegate void Request(Action<NotificationsResponsePayload> granted, Action failed);

    /// <returns>The code names of the game modes that the items unlock.</returns>
    public static IEnumerable<string> GameModesAmong(List<ItemResult> items) =>
        items.Where(item => item.Type == RewardType.Feature).Select(item => item.Id).Where(GameModeType.IsGameMode);

    /// <summary>
    /// The items that an answer gave, as far as they can be shown. The backend's list may hold a null item or one that
    /// names nothing: those are left out with a warning, and the rest are shown.
    /// </summary>
    public static List<ItemResult> Granted(NotificationsResponsePayload response)
    {
        var items = response.Notifications?.GaveItems ?? [];
        List<ItemResult> named = [.. items.Where(item => item?.Id is not null)];
        if (named.Count < items.Count)
            EngineLog.Warning($"{items.Count - named.Count} of the {items.Count} items that the backend gave name " +
                "nothing, and are not shown.");
        return named;
    }

    /// <param name="onGranted">Runs once the player's data has changed, before the items are shown.</param>
    /// <returns>False, with nothing sent, while the player waits for another request.</returns>
    public bool Claim(Request send, Action? onGranted = null, string? bundleName = null) =>
        game.components.Get<WaitingUIController>().Run((done, failed) =>
        {
            var claimId = Guid.NewGuid();
            onClaimRegistered.Invoke(claimId, bundleName);
            send(
                response =>
                {
                    done();
                    onGranted?.Invoke();
                    onRewardClaimed.Invoke(claimId);
                    onShowRewards.Invoke(claimId, Granted(response));
                },
                () =>
                {
                    failed();
                    onClaimFailed.Invoke(claimId);
                });
        });
}
