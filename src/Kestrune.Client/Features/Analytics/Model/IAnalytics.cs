/*
 * Turns product events into fixed event names with named parameters, so that callers pass typed
 * values and the logged spelling is kept in one place. The default bodies all end in LogEvent,
 * which the implementer supplies: ThirdPartyAnalyticsHandler writes to a journal, while
 * DummyAnalytics drops the event. An implementer may also replace a default body, as
 * ThirdPartyAnalyticsHandler does for AccountRegistered. A class does not inherit the default
 * bodies as members of its own, so they are called through a reference of the interface's type.
 */
using MissionCycleType = Kestrune.Orvel.StaticData.Definitions.MissionCycleType;

namespace Kestrune.FeatureAnalytics.Model;

/// <summary>The product events, each spelled out as the name and parameters under which it is logged.</summary>
public interface IAnalytics
{
    /// <summary>
    /// The callback may be null. DummyAnalytics and ThirdPartyAnalyticsHandler run it before they
    /// return, not later.
    /// </summary>
    void StartAnalytics(Action? onStarted);
    void SetUserId(string? userId);

    void AccountRegistered(AnLoginMethod method) => LogEvent("sign_up", ("method", method));
    void AuthLoggedIn(AnLoginMethod method) => LogEvent("login", ("method", method));
    void BootstrapStepReached(string step) => LogEvent("bootstrap_step", ("type", step));
    /// <summary>
    /// Shares its event name with FlowGatePassed; only the stage parameter tells reaching a gate
    /// from passing it.
    /// </summary>
    void FlowGateReached(AnFlowGate gate) => LogEvent("flow_gate", ("type", gate), ("stage", AnAction.start));
    void FlowGatePassed(AnFlowGate gate) => LogEvent("flow_gate", ("type", gate), ("stage", AnAction.complete));
    void TutorialBegun() => LogEvent("tutorial_begin");
    void TutorialCompleted() => LogEvent("tutorial_complete");
    void SendTutorialStepEvent(string step) => LogEvent("tutorial_step", ("step_id", step));

    void MatchStarting(string arenaId, string gameMode, bool isPlayerFirstMatch) =>
        LogEvent("match_start", ("arena", arenaId), ("game_mode", gameMode), ("is_first_match", isPlayerFirstMatch));

    /// <summary>
    /// At most three abilities are logged, numbered from 1: a list of two adds ability_1_id and
    /// ability_2_id, and no ability_3_id. The cast to object gives these pairs the element type of
    /// the array they are spread into. A null ascensionLevel still goes out as a parameter, which
    /// ThirdPartyAnalyticsHandler turns into empty text.
    /// </summary>
    void MatchCompleted(CompletedMatch match) => LogEvent("match_completed",
    [
        ("match_id", match.matchId), ("arena", match.arena), ("game_mode", match.gameMode),
        ("position_achieved", match.position), ("kills", match.kills), ("result", match.result),
        ("length_of_life", match.timeLived), ("time_in_match", match.timeInMatch), ("deaths", match.deaths),
        ("damage", match.damage), ("ability_tokens_picked_up", match.abilityTokensPickedUp), ("hero_id", match.heroId),
        ("total_xp_earned", match.totalXpEarned), ("ascension_level", match.ascensionLevel),
        ("trophy_delta", match.trophyDelta), ("trophy_total", match.trophyTotal),
        .. match.abilities.Take(3).Select((ability, index) => ($"ability_{index + 1}_id", (object?)ability)),
    ]);

    void GainedXP(int amountGained, int playerTotalXp) =>
        LogEvent("xp_gain", ("delta", amountGained), ("balance", playerTotalXp));

    /// <summary>
    /// The level travels as milestone_id, just as in BattlepassLevelReached, so only the event name
    /// separates the two.
    /// </summary>
    void ReachedLevel(int level) => LogEvent("xp_milestone_reached", ("milestone_id", level));

    void CurrencyTransaction(string currencyName, int deltaChange, int newBalance) => LogEvent(
        "currency_transaction", ("currency_name", currencyName), ("delta", deltaChange), ("balance", newBalance));

    void HeroUnlocked(string heroId) => LogEvent("hero_unlock", ("hero_id", heroId));

    void HeroUpgraded(string heroId, HeroUpgradableStat statUpgraded) =>
        LogEvent("hero_upgrade", ("hero_id", heroId), ("upgraded_stat", statUpgraded));

    void AbilityUnlocked(string abilityId) => LogEvent("ability_unlock", ("ability_id", abilityId));
    void AbilityUpgraded(string abilityId) => LogEvent("ability_upgrade", ("ability_id", abilityId));
    void ContentUnlocked(AnUnlockableContent content) => LogEvent("content_unlock", ("content_type", content));

    void MissionStarted(string missionId, MissionCycleType cycleType) =>
        LogEvent("bs_mission", ("action", AnAction.start), ("type", cycleType));

    void MissionCompleted(string missionId, MissionCycleType cycleType) =>
        LogEvent("bs_mission", ("action", AnAction.complete), ("type", cycleType));

    void BattlepassLevelReached(int level) => LogEvent("bs_milestone_reached", ("milestone_id", level));

    void ReportMatchFps(float averageFps, float minFps, float maxFps) =>
        LogEvent("match_fps", ("average", averageFps), ("max", maxFps), ("min", minFps));

    void ReportMatchLatency(float averageLatency, float minLatency, float maxLatency) =>
        LogEvent("match_latency", ("average", averageLatency), ("min", minLatency), ("max", maxLatency));

    void GameStartupLoadingCompleted(float secondsTaken) =>
        LogEvent("startup_loading_completed", ("time_taken_seconds", secondsTaken));

    void DailyRewardClaimed(int rewardIndex) => LogEvent("daily_reward_claimed", ("reward_index", rewardIndex));
    void TrophyRoadMilestonePassed(int cumulativeIndex) =>
        LogEvent("trophy_road_milestone", ("index", cumulativeIndex));
    void TrophyRoadClaimed(int cumulativeIndex) => LogEvent("trophy_road_claimed", ("index", cumulativeIndex));

    /// <summary>
    /// Protected, so that code holding an IAnalytics has to go through the named events. Values are
    /// passed on as objects; ThirdPartyAnalyticsHandler writes an enum as its member's name, so
    /// renaming a member such as AnAction.start changes what is logged.
    /// </summary>
    protected void LogEvent(string eventName, params (string Name, object? Value)[] parameters);
}
