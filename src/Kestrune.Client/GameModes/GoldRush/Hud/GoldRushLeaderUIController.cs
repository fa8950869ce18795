/*
 * Writes the leader's gold to a label, or the followed hero's while there is no leader.
 */
namespace Kestrune.GameModeGoldRush;

public sealed class GoldRushLeaderUIController : GoldRushHudController
{
    internal Label _leaderGoldLabel = null!;

    protected override void HandleGoldUpdate() =>
        _leaderGoldLabel.Text = $"{goldRush.leader?.gold.amount ?? focusedCharacter.goldAmount}";
}
