/*
 * Supplies the sprites and colours from which ProgressionBarView dresses its bar; every member
 * must be set on creation.
 */
namespace Kestrune.UI;

public sealed record ProgressionBarAssets
{
    public required Sprite limeBar, tealBar, blueBar, redBar;
    public required Sprite levelingBadge, upgradableBadge, lockedBadge;
    public required Color progressingBarColor, upgradableBarColor;
    public required Sprite maxLevelIcon, upgradableIcon;
}
