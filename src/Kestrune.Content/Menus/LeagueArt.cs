/*
 * Defines the five leagues once, in a static collection that the main menu's trophy road button
 * takes as its visuals.
 */
using Kestrune.FeatureTrophyRoad.Model;

namespace Kestrune.Content.Menus;

public static class LeagueArt
{
    public static LeagueVisualSettingsCollection Leagues { get; } = new(
        League("BRONZE", MaterialIconKind.Shield, Color.Hex(0xD0803F)),
        League("SILVER", MaterialIconKind.ShieldHalfFull, Color.Hex(0x8FA3C8)),
        League("GOLD", MaterialIconKind.ShieldStar, Color.Hex(0xF2AE1F)),
        League("CRYSTAL", MaterialIconKind.ShieldSword, Theme.Teal),
        League("LEGEND", MaterialIconKind.ShieldCrown, Theme.Violet));

    /// <summary>
    /// One base colour gives the emblem, the lighter shade and the plain shade, so recolouring a
    /// league takes one change.
    /// </summary>
    private static LeagueVisualSettings League(string name, MaterialIconKind emblem, Color color) =>
        new(name, Theme.Badge(emblem, color), color.Lighter(0.3f), color);
}
