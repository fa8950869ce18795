using Kestrune.FeatureProgression.Model;

namespace Kestrune.FeatureMainUI.Controller;

/// <summary>
/// Marks a button with the level that unlocks its feature, for as long as that is locked. A player who has reached the
/// level is told to claim its reward instead, which is all that still stands between them and the feature.
/// </summary>
public sealed class FeatureLockView : GameBaseController
{
    public const string ClaimText = "CLAIM";

    internal string _feature = "";
    internal SceneObject _lock = null!;
    internal Label _levelLabel = null!;
    internal UiGroup? _greyedWhileLocked;

    private LocalPlayerDataFeatureLocking _features = null!;
    private PlayerProgression _progression = null!;

    public FeatureLockView()
    {
        lifecycle.AddDependency<LocalPlayerData>(found => _features = found.featureLocking);
        lifecycle.AddDependency<PlayerProgression>(found => _progression = found);
        lifecycle.onObserve += () => lifecycle.Observe(_features.events.onFeatureLockingUpdate, Refresh);
        lifecycle.onEnable += Refresh;
    }

    private void Refresh()
    {
        _lock.ActiveSelf = !_features.IsFeatureUnlocked(_feature);
        _greyedWhileLocked?.Greyed = _lock.ActiveSelf;
        _levelLabel.Text = LockText(_features.GetLevelForProgressionReward(_feature), _progression.currentLevel);
    }

    /// <summary>What a lock behind a level's reward reads: the level while it is ahead, then the claim.</summary>
    public static string LockText(int level, int playerLevel) =>
        level > 0 && playerLevel >= level ? ClaimText : $"LEVEL {level}";
}
