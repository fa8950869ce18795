using Kestrune.FeatureProgression.Model;
using Kestrune.FeatureRewards.Model;
using GameFeature = Kestrune.Orvel.StaticData.Definitions.GameFeature;

namespace Kestrune.FeatureRewards.Controller;

/// <summary>Opens the screen of a feature that a level reward unlocks, or says what it takes.</summary>
public abstract class FeatureScreenUIController : GameComponent
{
    private readonly GameFeature _feature;
    private readonly string _featureName;

    protected FeatureScreenUIController(Game game, GameFeature feature, string featureName) : base(game)
    {
        (_feature, _featureName) = (feature, featureName);
        lifecycle.AddDependency<UIFramework>(found => uiFramework = found);
        lifecycle.AddDependency<Bundles>(found => bundles = found);
    }

    protected UIFramework uiFramework { get; private set; } = null!;
    protected Bundles bundles { get; private set; } = null!;

    public void Show()
    {
        var features = game.localPlayerData.featureLocking;
        if (features.IsFeatureUnlocked($"{_feature}"))
        {
            Open();
            return;
        }

        var level = features.GetLevelForProgressionReward($"{_feature}");
        // A player already past that level only has its reward to claim, and is not sent to reach it.
        if (level > 0 && game.components.Get<PlayerProgression>().currentLevel >= level)
            game.ShowNeutralMessage(
                $"Claim the reward of Level {level} to unlock {_featureName}", "It waits in your profile");
        else
            game.ShowNeutralMessage(
                $"Reach Level {level} to unlock {_featureName}", "Then claim that level's reward in your profile");
    }

    protected abstract void Open();
}
