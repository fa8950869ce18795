/*
 * Holds the score that decides a duel.
 */
namespace Kestrune.GameModeDuels;

public sealed class DuelsDefinition : GameModeDefinition
{
    public DuelsDefinitionData duels;
}

public struct DuelsDefinitionData
{
    /// <summary>
    /// Compared with rounds won, not with single kills.
    /// </summary>
    public int howManyKillsToWin;
}
