namespace Kestrune.GameModeTutorial;

public sealed class TutorialDefinition : GameModeDefinition;
