/*
 * Holds the texts, colour and images of one mode; Find picks the entry for a code name from the
 * array kept in the library.
 */
namespace Kestrune.Core.Model;

/// <summary>How a game mode is presented to the player.</summary>
public sealed class GameModeUIAsset
{
    public const string RESOURCE_NAME = "GameModeUIAssets";

    public required string codeName;
    public required string displayName;
    public required string description;
    public required List<string> nameSplit;
    public required string flavorText;
    public required string winCondition;
    public required string battlePrompt;
    public required Color color;
    public required Sprite newIcon;
    public required Sprite icon;
    public required Sprite iconLarge;
    public required Sprite mainImage;

    /// <summary>
    /// Letter case is ignored and the first match wins. A null or unknown code name gives null, as
    /// does a library without the array.
    /// </summary>
    public static GameModeUIAsset? Find(string? codeName) =>
        World.Current.Library.Find<GameModeUIAsset[]>(RESOURCE_NAME)
        ?.FirstOrDefault(mode => mode.codeName.Equals(codeName, StringComparison.OrdinalIgnoreCase));
}
