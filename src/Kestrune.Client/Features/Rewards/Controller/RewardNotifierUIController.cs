/*
 * Turns the rewards of each claim into a popup and shows the popups in order of arrival. A
 * registered claim leaves its bundle name under its id, which a failure discards and the arriving
 * rewards take out again. The popup on the screen stays at the head of the queue until it is
 * hidden, so a queue that is not empty means that one is showing or closing.
 */
using Kestrune.FeatureRewards.Model;
using Kestrune.FeatureRewards.View;
using Kestrune.Orvel.Client.Core.Payloads;

namespace Kestrune.FeatureRewards.Controller;

/// <summary>Shows what each claim brought, one popup after the other.</summary>
public sealed class RewardNotifierUIController : BaseUIController
{
    private readonly Dictionary<Guid, string?> _claimedBundles = [];
    private readonly Queue<RewardNotifierView.Data> _popups = [];
    private UIFramework _uiFramework = null!;
    private RewardNotifier _rewardNotifier = null!;
    private Bundles _bundles = null!;

    public RewardNotifierUIController(Game game) : base(game)
    {
        lifecycle.AddDependency<UIFramework>(found => _uiFramework = found);
        lifecycle.AddDependency<RewardNotifier>(found => _rewardNotifier = found);
        lifecycle.AddDependency<Bundles>(found => _bundles = found);
        lifecycle.onObserve += HandleObserve;
    }

    public bool isShowing => _popups.Count > 0;

    public override void PrepareViews() => _uiFramework.Create<RewardNotifierView>();

    private void HandleObserve()
    {
        lifecycle.Observe(_rewardNotifier.onClaimRegistered, (claimId, bundle) => _claimedBundles[claimId] = bundle);
        lifecycle.Observe(_rewardNotifier.onClaimFailed, claimId => _claimedBundles.Remove(claimId));
        lifecycle.Observe(_rewardNotifier.onShowRewards, HandleShowRewards);
    }

    private void HandleShowRewards(Guid claimId, List<ItemResult> items)
    {
        // Taken out before the check for items, so a claim that gave nothing leaves no entry
        // behind. An id without an entry gives a null bundle.
        _claimedBundles.Remove(claimId, out var bundle);
        if (items.Count == 0)
            return;

        // Items of the same type and id become one: 50 and 25 of a currency are shown as 75.
        var totals = items.GroupBy(item => (item.Type, item.Id))
            .Select(alike => new ItemResult(alike.Key.Id, alike.Sum(item => item.Amount), alike.Key.Type));
        var source = bundle is null ? null : _bundles.Describe(bundle, 1).art;
        // The bundle's art goes along only if it has an opened picture; otherwise the popup gets
        // null.
        _popups.Enqueue(new([.. totals.Select(_bundles.Describe)], source?.opened is null ? null : source, Dismiss));
        // A count of 1 means that the queue was empty, so nobody else would show this popup. With
        // more, Dismiss gets to it in turn.
        if (_popups.Count == 1)
            ShowNext();
    }

    private void Dismiss()
    {
        if (_uiFramework.GetHandle<RewardNotifierView>() is not { isShown: true })
            return;

        _uiFramework.Hide<RewardNotifierView>(removeFromStack: true, onHidden: _ =>
        {
            // Removed only after hiding is done: rewards that arrive meanwhile find a count above
            // 1 and wait, instead of being shown over the closing popup.
            _popups.Dequeue();
            ShowNext();
        });
    }

    private void ShowNext()
    {
        if (_popups.TryPeek(out var popup))
            _uiFramework.Show<RewardNotifierView, RewardNotifierView.Data>(popup);
    }
}
