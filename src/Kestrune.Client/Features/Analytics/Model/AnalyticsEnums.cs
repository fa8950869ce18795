/*
 * Names the fixed values that analytics reports may carry, so renaming a member changes what is
 * sent.
 */
namespace Kestrune.FeatureAnalytics.Model;

// These travel by member name.

public enum AnLoginMethod { username, deviceId, google, apple, customId }

public enum AnFlowGate { Eula, LoginDialog }

public enum AnAction { start, complete }

public enum AnMatchResult { won, lost }

public enum AnUnlockableContent { ability_slot_2, ability_slot_3, game_mode_duels, game_mode_gold_rush }
