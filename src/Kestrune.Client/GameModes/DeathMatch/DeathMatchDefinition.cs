/*
 * Holds the kill count at which a team wins a deathmatch.
 */
namespace Kestrune.GameModeDeathMatch;

public sealed class DeathMatchDefinition : GameModeDefinition
{
    public DeathMatchDefinitionData deathMatch;
}

public struct DeathMatchDefinitionData
{
    public int killCountToWin;
}
