/*
 * Holds the player's heroes, tokens and stat upgrades, and looks them up by hero code name. A
 * failed lookup gives an empty item or record instead of throwing, so callers can carry on with
 * level 0 and no upgrades.
 */
namespace Kestrune.Core.Model;

public record struct LocalPlayerDataHeroProgression(
    LocalPlayerDataProgressionItem[] progression, int heroTokens, LocalPlayerDataHeroStatUpgrades[] statUpgrades)
{
    /// <summary>
    /// Case must match exactly, unlike in the ability lookup of LocalPlayerDataAbilities; a null
    /// array counts as empty.
    /// </summary>
    public readonly bool GetCharacterProgression(string characterCodeName, out LocalPlayerDataProgressionItem item) =>
        LocalPlayerDataProgressionItem.TryFind(progression, characterCodeName, StringComparison.Ordinal, out item);

    /// <returns>0 for a hero that the player does not own.</returns>
    public readonly int GetCharacterLevelOneBased(string codeName) =>
        GetCharacterProgression(codeName, out var hero) && hero.isUnlocked ? hero.level : 0;

    public readonly int GetCharacterLevelOneBased(CharacterDefinition character) =>
        GetCharacterLevelOneBased(character.basic.codeName);

    /// <returns>The empty record for a hero without one.</returns>
    public readonly LocalPlayerDataHeroStatUpgrades GetStatUpgrades(string? heroName) =>
        Array.Find(statUpgrades, upgrades => upgrades.heroName == heroName);
}
