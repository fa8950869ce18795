/*
 * Writes 1 to a label at the match start, then the followed hero's place at each gold update.
 */
namespace Kestrune.GameModeGoldRush;

public sealed class GoldRushPositionUIController : GoldRushHudController
{
    internal Label _playerPosition = null!;

    protected override void HandleStartMatch() => _playerPosition.Text = "1";

    protected override void HandleGoldUpdate() => _playerPosition.Text = $"{goldRush.focusedCharacterPosition}";
}
