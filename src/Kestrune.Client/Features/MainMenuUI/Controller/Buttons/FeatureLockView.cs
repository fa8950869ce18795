namespace Kestrune.FeatureMainUI.Controller;

/// <summary>Marks a button with the level that unlocks its feature, for as long as that is locked.</summary>
public sealed class FeatureLockView : GameBaseController
{
    internal string _feature = "";
    internal SceneObject _lock = null!;
    internal Label _levelLabel = null!;
    internal UiGroup? _greyedWhileLocked;

    private LocalPlayerDataFeatureLocking _features = null!;

    public FeatureLockView()
    {
        lifecycle.AddDependency<LocalPlayerData>(found => _features = found.featureLocking);
        lifecycle.onObserve += () => lifecycle.Observe(_features.events.onFeatureLockingUpdate, Refresh);
        lifecycle.onEnable += Refresh;
    }

    private void Refresh()
    {
        _lock.ActiveSelf = !_features.IsFeatureUnlocked(_feature);
        _greyedWhileLocked?.Greyed = _lock.ActiveSelf;
        _levelLabel.Text = $"LEVEL {_features.GetLevelForProgressionReward(_feature)}";
    }
}
