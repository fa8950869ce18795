using Kestrune.FeatureProgression.Model;
using Kestrune.FeatureRewards.View;

namespace Kestrune.FeatureRewards.Controller;

/// <summary>Shows experience that is gained in the menus, as by an upgrade.</summary>
public sealed class XpGainNotificationUIController : GameComponent
{
    private UIFramework _uiFramework = null!;
    private LocalPlayerData _localPlayerData = null!;
    private PlayerProgression _playerProgression = null!;

    public XpGainNotificationUIController(Game game) : base(game)
    {
        lifecycle.AddDependency<UIFramework>(found => _uiFramework = found);
        lifecycle.AddDependency<LocalPlayerData>(found => _localPlayerData = found);
        lifecycle.AddDependency<PlayerProgression>(found => _playerProgression = found);
        lifecycle.onObserve += () => lifecycle.Observe(_localPlayerData.stats.events.onXpGained, HandleXpGained);
    }

    private void HandleXpGained(int previousTotal, int gained, int newTotal) =>
        _uiFramework.Show<XpGainNotificationView, XpGainNotificationView.Data>(
            new(_playerProgression, previousTotal, newTotal),
            // Each gain starts the count anew, also on a notification that is still up.
            view => view.Present());
}
