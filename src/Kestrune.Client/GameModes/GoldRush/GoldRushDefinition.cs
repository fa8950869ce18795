namespace Kestrune.GameModeGoldRush;

public sealed class GoldRushDefinition : GameModeDefinition;
