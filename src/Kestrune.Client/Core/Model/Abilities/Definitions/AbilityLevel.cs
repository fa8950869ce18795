/*
 * The writable side of an ability's level, where token changes go through SetCollectedTokens.
 */
namespace Kestrune.Core.Model;

public sealed class AbilityLevel(int startLevel, int max, bool upgradable)
    : AbilityLevelReadOnly(startLevel, max, upgradable)
{
    public void CollectToken() => SetCollectedTokens(tokensCollected + 1);
    public void RemoveTokenCollected() => SetCollectedTokens(tokensCollected - 1);

    public void SetCollectedTokens(int value)
    {
        // With a max of 5, a sixth token leaves 5, yet listeners are still told.
        tokensCollected = Math.Clamp(value, 0, max);
        onTokensCollectedChanged?.Invoke(tokensCollected);
    }
}
