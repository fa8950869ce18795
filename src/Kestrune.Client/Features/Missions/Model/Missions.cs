/*
 * Keeps the player's missions ready to show and asks the backend for new ones. One request goes
 * out when the battle pass is found open after being closed, checked on enabling and on each
 * feature locking update. Others come from RenewExpired, which its callers have to invoke, as
 * nothing here runs it on a timer.
 */
using Kestrune.FeatureBattlepass.Model;

namespace Kestrune.FeatureMissions.Model;

/// <summary>The player's missions. The backend deals new ones when it is asked after the old have run out.</summary>
public sealed class Missions : MetaComponent
{
    /// <summary>Between requests for missions that seem expired: the backend's clock may lag behind ours.</summary>
    private const float RetrySeconds = 30;

    private LocalPlayerData _localPlayerData = null!;
    private Battlepass _battlepass = null!;
    private OnlineGateway _gateway = null!;
    private bool _wasOpen;
    private double _nextRetry;

    public Missions(Game game, MetaComponentsContainer metaContainer) : base(game, metaContainer)
    {
        lifecycle.AddDependency<LocalPlayerData>(found => _localPlayerData = found);
        lifecycle.AddDependency<Battlepass>(found => _battlepass = found);
        lifecycle.AddDependency<OnlineGateway>(found => _gateway = found);
        lifecycle.onEnable += RequestOnceOpen;
        lifecycle.onObserve += () =>
            lifecycle.Observe(_localPlayerData.featureLocking.events.onFeatureLockingUpdate, RequestOnceOpen);
    }

    /// <summary>Those still open come first.</summary>
    public List<MissionSummary> Describe() =>
        [.. _localPlayerData.missions.progression.Select(Describe).OfType<MissionSummary>().OrderBy(
            each => each.isCompleted)];

    public void RenewExpired()
    {
        // One expired mission is enough to go on. An empty list also counts as unexpired, because
        // TrueForAll holds for it, so nothing is requested then.
        if (Clock.UnscaledNow < _nextRetry || !_battlepass.isOpen
            || _localPlayerData.missions.progression.TrueForAll(
                each => each.expirationTimeUtcTicks > Clock.UtcNow.Ticks))
            return;

        _nextRetry = Clock.UnscaledNow + RetrySeconds;
        _gateway.RequestMissions();
    }

    /// <summary>
    /// A completed mission passes int.MaxValue instead of its stored progress. Where no summary can
    /// be made, the null is dropped by OfType in the public Describe.
    /// </summary>
    private MissionSummary? Describe(MissionProgressionData mission) => MissionSummary.Of(
        game, mission.missionCodeName, mission.missionCycleCodeName, mission.heroCodeName,
        mission.IsCompleted ? int.MaxValue : mission.currentProgress) is { } summary
        ? summary with { expiresAt = new(mission.expirationTimeUtcTicks, TimeSpan.Zero) }
        : null;

    private void RequestOnceOpen()
    {
        if (_battlepass.isOpen && !_wasOpen)
            _gateway.RequestMissions();
        // Remembering a closed pass too lets a later opening trigger another request.
        _wasOpen = _battlepass.isOpen;
    }
}
