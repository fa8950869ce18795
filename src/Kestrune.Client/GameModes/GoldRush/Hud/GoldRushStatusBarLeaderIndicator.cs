/*
 * Tints a crown by who leads: white at the match start, then one colour while the followed hero
 * leads and another while he does not.
 */
namespace Kestrune.GameModeGoldRush;

public sealed class GoldRushStatusBarLeaderIndicator : GoldRushHudController
{
    internal UiImage _crownImage = null!;
    internal Color _playerCrownColor;
    internal Color _opponentCrownColor;

    protected override void HandleStartMatch() => _crownImage.Color = Color.White;

    protected override void HandleGoldUpdate() =>
        _crownImage.Color = isLeading ? _playerCrownColor : _opponentCrownColor;
}
