/*
 * Selects which StateContainer elements a progression bar or button shows.
 */
namespace Kestrune.UI;

public enum ProgressionBarState
{
    locked,
    leveling,
    upgradable,
    maxed,
    levelingAfterTwo,
    upgradableAfterTwo,
    lockedWithProgress,
    unlockInOtherPlaces,
    upgradeableCannotAfford,
}
