/*
 * Turns each autopsy report into tallies for one character: as victim it gains a death and loses
 * its streaks, as killer of another it gains a kill. HandleReportAutopsy picks the path, and the
 * Count and Report methods update tallies, log and notify the character. HUD messages come only
 * where the character is the local human player. ContinueSeries, reached from CountKill, times the
 * series of quick kills.
 */
namespace Kestrune.FeatureKillCounter.Model;

/// <summary>
/// A character's kills and deaths, which every peer counts for itself from the same reports. The local player's
/// counter also announces them.
/// </summary>
public sealed class KillCounter : CharacterComponent
{
    /// <summary>Seconds within which the next kill continues a series.</summary>
    public const float CONSECUTIVE_KILL_INTERVAL = 18;

    /// <summary>
    /// Indexed by series length minus one, so the order matters: the third quick kill reads index
    /// 2, "Triple-Kill!".
    /// </summary>
    private static readonly (HUDMessageTypes Type, string Text)[] SeriesMessages =
    [
        (HUDMessageTypes.Kill, "Kill!"),
        (HUDMessageTypes.DoubleKill, "Double-Kill!"),
        (HUDMessageTypes.TripleKill, "Triple-Kill!"),
        (HUDMessageTypes.MultiKill, "Multi-Kill!"),
        (HUDMessageTypes.UltraKill, "Ultra-Kill!"),
        (HUDMessageTypes.Rampage, "Rampage!"),
    ];

    /// <summary>
    /// Synced time up to which the next kill extends the series. A death leaves it running but
    /// zeroes the count, so a kill soon after still starts at 1.
    /// </summary>
    private float _consecutiveKillStreakEndTime;

    public KillCounter(Game inGame, Arena inArena, Character inCharacter) : base(inGame, inArena, inCharacter) =>
        lifecycle.onObserve += () => lifecycle.Observe(arena.events.onReportAutopsy, HandleReportAutopsy);

    public int selfKillCount { get; private set => field = Logged("SelfKillCount", field, value); }
    public int playerKillCount { get; private set => field = Logged("KillCount", field, value); }
    public int npcKillCount { get; private set => field = Logged("KillCount", field, value); }

    /// <summary>Self kills included.</summary>
    public int deathCount { get; private set => field = Logged("DeathCount", field, value); }

    /// <summary>Player kills since the last death.</summary>
    public int killStreak { get; private set => field = Logged("KillStreak", field, value); }

    /// <summary>Counted for the local player alone.</summary>
    public int consecutiveKillStreak { get; private set => field = Logged("ConsecutiveKillStreak", field, value); }

    /// <summary>
    /// Runs inside the setters before the field is overwritten, which is why both values are at
    /// hand. Unchanged values are logged too, as 0-&gt;0 for a death without a streak.
    /// </summary>
    private int Logged(string tally, int previous, int current)
    {
        log.Medium($"[Handle{tally}Changed] {previous}->{current}");
        return current;
    }

    private void HandleReportAutopsy(AutopsyReport report)
    {
        log.Medium($"[HandleReportAutopsy] {report.character}");
        var isKiller = character.IsSameAs(report.killer);
        if (character.IsSameAs(report.character))
        {
            (deathCount, killStreak, consecutiveKillStreak) = (deathCount + 1, 0, 0);
            // A self-kill matches both victim and killer; it is settled here and never reaches
            // CountKill.
            if (isKiller)
                CountSelfKill();
            else
                ReportDeath(report.killer);
        }
        else if (isKiller)
        {
            CountKill(report.character);
        }
    }

    private void CountSelfKill()
    {
        selfKillCount++;
        log.Low($"{character} self-kill. selfKills={selfKillCount} kills={playerKillCount} streak=0");
        character.NotifySelfKill(selfKillCount);
        if (character.isLocalHumanPlayer)
            arena.ShowHUDMessage(HUDMessageTypes.SelfDestruct, "Self destruct!");
    }

    private void ReportDeath(Character? killer)
    {
        log.Low($"{character} {(killer is null ? "death" : $"killed by {killer}")}. count={playerKillCount} streak=0");
        character.NotifyDeath(deathCount);
        // A death without a killer is still logged and notified above, but has no name to show.
        if (!character.isLocalHumanPlayer || killer is null)
            return;
        var fate = arena.definition.gameMode == GameModeType.DEATH_MATCH ? "Defeated" : "Killed";
        arena.ShowHUDMessage(HUDMessageTypes.KillerName, $"{fate} by {killer.displayName}!");
    }

    private void CountKill(Character victim)
    {
        // Kills of non-players stop here: no streak, no series, no notification.
        if (!victim.isPlayer)
        {
            npcKillCount++;
            return;
        }

        killStreak++;
        playerKillCount++;
        if (character.isLocalHumanPlayer)
            ContinueSeries();
        log.Low($"{character} killed {victim}. count={playerKillCount} streak={killStreak}");
        character.NotifyKill(playerKillCount);
    }

    private void ContinueSeries()
    {
        // A kill at 100 sets the end to 118: one at exactly 118 makes it 2 and moves the end to
        // 136, one at 119 starts again at 1.
        consecutiveKillStreak = _consecutiveKillStreakEndTime < SyncedTime.time ? 1 : consecutiveKillStreak + 1;
        _consecutiveKillStreakEndTime = SyncedTime.time + CONSECUTIVE_KILL_INTERVAL;
        // From the seventh kill on, the series still counts but shows no message.
        if (consecutiveKillStreak > SeriesMessages.Length)
            return;
        var (type, text) = SeriesMessages[consecutiveKillStreak - 1];
        arena.ShowHUDMessage(type, text);
    }
}
