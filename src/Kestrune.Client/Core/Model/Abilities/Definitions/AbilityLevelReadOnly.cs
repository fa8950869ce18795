namespace Kestrune.Core.Model;

/// <summary>
/// An ability's level in a match: the level earned between matches, plus the tokens collected in this one.
/// </summary>
public class AbilityLevelReadOnly(int startLevel, int max, bool upgradable)
{
    public Action<int>? onTokensCollectedChanged;

    public int metaLevel { get; set; } = startLevel;
    public int max { get; } = max;
    public int tokensCollected { get; private protected set; }
    public int gameplayLevel => Math.Min(max, tokensCollected + metaLevel);
    public int displayLevel => gameplayLevel;
    public bool canUpgrade => upgradable && !isMaxReached;
    public bool isMaxReached => gameplayLevel >= max;

    public override string ToString() =>
        $"Tokens: {tokensCollected} | meta:{metaLevel} | Total/Max: {gameplayLevel}{max}";
}
