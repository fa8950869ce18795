namespace Kestrune.GameModeBattleRoyale;

public sealed class BattleRoyaleDefinition : GameModeDefinition;
