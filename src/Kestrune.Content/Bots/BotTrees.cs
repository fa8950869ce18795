using Kestrune.Engine.BehaviourTrees;
using Kestrune.FeatureAI.Behaviors;
using AbilityStrategy = Kestrune.FeatureAI.Behaviors.ConsiderUsingAbility.AbilityStrategy;
using PickupStrategy = Kestrune.FeatureAI.Behaviors.ConsiderConsumables.PickupStrategy;

namespace Kestrune.Content.Bots;

/// <summary>
/// What bots do, most urgent first. A branch interrupts those below it as soon as its condition holds.
/// </summary>
internal static class BotTrees
{
    /// <summary>Metres. A bot goes about its business until an enemy is a little beyond the longest bowshot.</summary>
    private const float MindsOwnBusinessRange = 14;

    /// <summary>Metres within which a duellist that is still arming itself stands and fights.</summary>
    private const float CorneredRange = 9;

    public static readonly BehaviourTree Standard = new("Standard", () => new Selector(
        EscapeCircle(),
        While(new NoticeEnemy { ignoreUntilRange = MindsOwnBusinessRange }, FightOrFlee()),
        Heal(),
        Loot(PickupStrategy.Liberal),
        Casting(AbilityStrategy.NonCombat, new ExploreMap())));

    public static readonly BehaviourTree Duel = new("Duel", () => new Selector(
        EscapeCircle(),
        While(new IsPreparing(), new Selector(
            While(new NoticeEnemy { ignoreUntilRange = CorneredRange }, FightOrFlee()),
            Loot(PickupStrategy.Liberal))),
        While(new NoticeEnemy(), FightOrFlee()),
        Heal(),
        Loot(PickupStrategy.Strategic),
        Casting(AbilityStrategy.NonCombat, new SweepForEnemy())));

    public static readonly BehaviourTree Protector = new("Protector", () => new Selector(
        new Sequence(
            Aborts.Both,
            new NoticeEnemy(),
            new Inverter(new IsTooFarFromMaster()),
            new Inverter(new IsTargetTooFarFromMaster()),
            new SetAiming(new MoveToAttackPosition())),
        new StayNearMaster()));

    // Once it has set off it goes all the way, or it would hover at the wall; and it shoots as it runs.
    private static Sequence EscapeCircle() => new(
        Aborts.LowerPriority,
        new IsTooCloseToCircleOfDeath(),
        Meanwhile(new MoveAwayFromCircleOfDeath(), new SetAiming(Cast(AbilityStrategy.NonCombat))));

    // A bot that finds nowhere to run turns and fights.
    private static AttackDeterminationModifier FightOrFlee() => new(new Selector(
        new Sequence(
            Aborts.Both,
            new HasMuchToLose(),
            new ConsiderAttacking { checkingForFlee = true },
            Casting(AbilityStrategy.Evading, Retreat())),
        new SetAiming(Casting(AbilityStrategy.Attacking, new MoveToAttackPosition()))));

    // It shoots over its shoulder, so that a bot which only wants to be left alone is no easy prey.
    private static SetAiming Retreat() => new(new Selector(Loot(PickupStrategy.Opportunistic), new FleeEnemy()));

    private static Sequence Heal() => While(new ShouldHeal(), new HealAtHealingZone());

    private static Sequence Loot(PickupStrategy strategy) =>
        While(new ConsiderConsumables { _strategy = strategy }, new MoveToPickupConsumable());

    private static Sequence While(ConditionNode condition, TreeNode task) => new(Aborts.Both, condition, task);

    private static Together Casting(AbilityStrategy strategy, TreeNode task) =>
        Meanwhile(task, new Repeater(Cast(strategy)));

    private static ConsiderUsingAbility Cast(AbilityStrategy strategy) => new() { _strategy = strategy };

    // The side task goes first, so that it has its turn even in a tick in which the main one ends.
    private static Together Meanwhile(TreeNode task, TreeNode endless) => new(endless, task) { EndsWithFirst = true };
}
