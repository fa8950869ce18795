/*
 * Names the goals that a step can pass to ShowObjective, and the kinds of objective icon.
 */
namespace Kestrune.GameModeTutorial.Model;

public enum TutorialObjective { None, CollectShields, KillEnemies, CollectAbilityTokens, UseFireball }

public enum TutorialObjectiveIconType { Default, Shield, YellowToken, PurpleToken, BlueToken, Skull, Aim }
