/*
 * Describes the game modes as assets built once, when the class is first used. The cards of the
 * game modes screen are made from Selectable, while the content library and the main menu's mode
 * button take All. Both arrays hold the same instances for the selectable modes, so a change to
 * one asset shows in both.
 */
namespace Kestrune.Content.Menus;

/// <summary>The names, words and emblems of the game modes.</summary>
public static class GameModeArt
{
    /// <summary>The modes that a player can choose, in the order in which they unlock.</summary>
    public static GameModeUIAsset[] Selectable { get; } =
    [
        Mode(GameModeType.BATTLE_ROYALE, "Battle Royale", MaterialIconKind.Crown, Theme.Violet,
            "Loot, level up and stay inside the closing circle.", "Be the last hero standing", "SURVIVE!"),
        Mode(GameModeType.DEATH_MATCH, "Team Deathmatch", MaterialIconKind.Skull, Theme.Danger,
            "Two teams clash, and the fallen rise again.", "Score the most eliminations", "FIGHT!"),
        Mode(GameModeType.GOLD_RUSH, "Gold Rush", MaterialIconKind.Gold, Theme.Orange,
            "Grab all the gold you can, and hold on to it.", "Gather the most gold", "GET RICH!"),
        Mode(GameModeType.DUEL, "Duels", MaterialIconKind.SwordCross, Theme.Teal,
            "Face your rival, one round after another.", "Win the most rounds", "EN GARDE!"),
    ];

    /// <summary>
    /// Must stay below Selectable: static initializers run from top to bottom, and spreading an
    /// array that is still null would throw.
    /// </summary>
    public static GameModeUIAsset[] All { get; } =
    [
        .. Selectable,
        Mode(GameModeType.TUTORIAL, "Training", MaterialIconKind.School, Theme.Confirm,
            "Learn the ways of the arena.", "Finish your training", "GO!"),
    ];

    /// <summary>
    /// The name is put in capitals and split at each space, so "Battle Royale" gives "BATTLE
    /// ROYALE" and the parts "BATTLE" and "ROYALE", and "Duels" a single part.
    /// </summary>
    private static GameModeUIAsset Mode(
        string codeName, string name, MaterialIconKind emblem, Color color, string description, string goal,
        string prompt) => new()
        {
            codeName = codeName,
            displayName = name.ToUpperInvariant(),
            nameSplit = [.. name.ToUpperInvariant().Split(' ')],
            description = description,
            flavorText = description,
            winCondition = goal,
            battlePrompt = prompt,
            color = color,
            newIcon = Theme.Icon(MaterialIconKind.NewBox, Theme.Primary),
            icon = Theme.Badge(emblem, color),
            iconLarge = Theme.Badge(emblem, color),
            mainImage = Theme.Icon(emblem),
        };
}
