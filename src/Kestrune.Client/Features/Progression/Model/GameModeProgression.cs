namespace Kestrune.FeatureProgression.Model;

/// <summary>Which game modes the player may choose.</summary>
public sealed class GameModeProgression : GameComponent
{
    private LocalPlayerDataFeatureLocking _features = null!;

    public GameModeProgression(Game game) : base(game) =>
        lifecycle.AddDependency<LocalPlayerData>(found => _features = found.featureLocking);

    /// <summary>A mode that no level reward unlocks is open from the start.</summary>
    public bool IsLocked(string gameMode, out int unlockLevel)
    {
        unlockLevel = _features.GetLevelForProgressionReward(gameMode);
        return unlockLevel > 0 && !_features.IsFeatureUnlocked(gameMode);
    }
}
