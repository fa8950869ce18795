/*
 * Holds the game modes the server knows: Named turns text into the one spelling that the player's
 * records are keyed by, and CanSelect tells whether a player may choose a mode.
 */
using Kestrune.Server.Progression;

namespace Kestrune.Server.Matches;

internal static class GameModes
{
    public const string Default = "BattleRoyale";

    private static readonly GameFeature[] Unlockable =
        [GameFeature.DeathMatch, GameFeature.Duels, GameFeature.GoldRush];

    private static readonly string[] All = [Default, "Tutorial", .. Unlockable.Select(mode => mode.ToString())];

    /// <summary>The mode's name in its proper letter case; refuses any other text.</summary>
    public static string Named(string? name) =>
        Array.Find(All, mode => mode.Equals(name, StringComparison.OrdinalIgnoreCase))
        ?? throw Refusal.Unknown("game mode", name);

    /// <summary>
    /// The comparison minds letter case. "Tutorial" passes Named but can't be selected here.
    /// </summary>
    public static bool CanSelect(this Player player, string mode) =>
        mode == Default || Unlockable.Any(feature => feature.ToString() == mode && player.Has(feature));
}
