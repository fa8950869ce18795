/*
 * Applies the figures of one finished match to the player's open missions in a pass.
 * AdvanceMissions skips missions meant for another mode or hero, and Advance adds either a summed
 * figure from Gathered or one battle if Qualifies agrees. Missions that reach their target pay
 * pass points, and those whose progress moved are returned with the values before and after.
 */
using System.Collections.Immutable;
using Kestrune.Orvel.Match.API.Client;

namespace Kestrune.Server.BattlePasses;

/// <summary>Counts a match towards the running missions; a completed one pays its pass points at once.</summary>
internal static class MissionProgress
{
    /// <summary>Returns the missions whose progress changed.</summary>
    public static ImmutableArray<EndMatchPlayerMissionResult> AdvanceMissions(
        this Player player, BattlePassDefinition pass, string gameMode, EndMatchPlayerData figures)
    {
        var changed = ImmutableArray.CreateBuilder<EndMatchPlayerMissionResult>();
        // The list must not gain or lose missions during the loop; only the entries and the pass
        // points change.
        foreach (var state in player.ProgressIn(pass).Missions.Where(mission => !mission.Completed))
        {
            // Relies on RenewMissions having dropped the missions whose definitions are gone.
            var (mission, cycle) = (player.Data.Missions[state.Id], player.Data.MissionCycles[state.Cycle]);
            if (!Allows(mission.GameMode, gameMode) || !Allows(state.Hero, figures.HeroCodeName))
                continue;

            var before = state.Progress;
            // The multiplier can only raise the target: 5 with a multiplier of 3 becomes 15, and
            // with 0 it stays 5.
            Advance(state, mission, Math.Max(mission.Target, mission.Target * cycle.TargetMultiplier), figures);
            // Paid once, because completed missions are filtered out of later matches.
            if (state.Completed)
                player.AddPassPoints(pass, cycle.PointsGivenPerMission);
            // A total falling back to 0 counts as a change too, while a battle that adds nothing
            // is not reported even if it used up an attempt.
            if (state.Progress != before)
                changed.Add(new(state.Id, state.Cycle, state.Hero, before, state.Progress, state.Completed));
        }

        return changed.ToImmutable();
    }

    /// <summary>
    /// An empty requirement admits everything.
    /// </summary>
    private static bool Allows(string? required, string played) =>
        string.IsNullOrEmpty(required) || required.Equals(played, StringComparison.OrdinalIgnoreCase);

    private static void Advance(MissionState state, MissionDefinition mission, int target, EndMatchPlayerData figures)
    {
        var gathered = Gathered(mission.Type, figures);
        // A gathered 0 is not null, so a match without damage adds 0 to a damage mission and is
        // not counted as a battle won or finished.
        state.Progress = Math.Min(target, state.Progress.Plus(gathered ?? (Qualifies(mission, figures) ? 1 : 0)));
        state.Completed = state.Progress >= target;

        // A total that must be reached within a number of battles starts again when they are used up.
        var hasBattleLimit = gathered is not null && mission.SecondaryTarget > 0;
        // With a limit of 3 battles and a target of 1000, a total of 900 after the third resets
        // both counters. Reaching 1000 in that third battle completes the mission and keeps the
        // total.
        if (hasBattleLimit && ++state.Battles >= mission.SecondaryTarget && !state.Completed)
            (state.Progress, state.Battles) = (0, 0);
    }

    /// <summary>What the match adds to a mission that sums a figure; null for one that counts battles.</summary>
    private static int? Gathered(MissionType type, EndMatchPlayerData figures) => type switch
    {
        MissionType.DealNDamageInXBattles or MissionType.DealNDamageInXBattlesSpecificHero => figures.DamageGiven,
        MissionType.HealNInXBattles or MissionType.HealNDamageInXBattlesSpecificHero => figures.HealGiven,
        MissionType.KillNInXBattles or MissionType.KillNInXBattlesSpecificHero => figures.Kills,
        MissionType.CollectNGoldInXBattles => figures.GoldCollected,
        _ => null,
    };

    /// <summary>
    /// The secondary target is a number of seconds for survival and a number of items for pick-ups,
    /// where 0 still asks for one. Types not listed never qualify, so their missions do not
    /// advance.
    /// </summary>
    private static bool Qualifies(MissionDefinition mission, EndMatchPlayerData figures)
    {
        return mission.Type switch
        {
            MissionType.FinishNBattles or MissionType.FinishNBattlesSpecificHero => true,
            MissionType.WinNBattles or MissionType.WinNBattlesSpecificHero => figures.Won,
            MissionType.FirstDamageInNBattles => figures.FirstDamage,
            MissionType.SurviveAtLeastXSecondsInNBattles => figures.TimePlayedSeconds >= mission.SecondaryTarget,
            MissionType.PickXAbilityTokensInNBattles => PickedUp("ability_token"),
            MissionType.PickXShieldsInNBattles => PickedUp("armor"),
            MissionType.PickXSpeedInNBattles => PickedUp("speed"),
            MissionType.PickXHealthInNBattles => PickedUp("health"),
            _ => false,
        };

        // A kind of pick-up has several definitions, all with the kind's word in their id.
        bool PickedUp(string kind) => Math.Max(1, mission.SecondaryTarget) <= figures.ConsumablesCollected
            .Where(pickup => pickup.ConsumableId.Contains(kind, StringComparison.OrdinalIgnoreCase))
            .Sum(pickup => (long)pickup.Collected);
    }
}
