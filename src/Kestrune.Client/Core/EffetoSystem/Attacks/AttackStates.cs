/*
 * The stages of an attack and the rules for leaving them. The usual round is Unloaded, Reloading,
 * Ready, Warmup, Attacking, Cooldown and back to Reloading, or to Unloaded when the target is
 * lost. The states have no fields: they read the attacker and the elapsed time through the
 * context, and call its EnterStage at most once in an Update. What a stage shows or does is left
 * to the context's OnEnter methods.
 */
namespace Kestrune.Core.EffetoSystem;

/// <summary>
/// Enter and Exit have empty default bodies, so a state writes just those it needs; defaults are
/// reachable only through the interface type, not through the concrete class.
/// </summary>
public interface IAttackState
{
    PrimaryAttackStage Stage { get; }

    void Enter(IAttackContextProvider context)
    {
    }

    void Update(IAttackContextProvider context);

    void Exit(IAttackContextProvider context)
    {
    }
}

public interface IAttackContextProvider
{
    PuppetController attackerPuppet { get; }

    /// <summary>Seconds since the current stage was entered.</summary>
    float elapsedTime { get; }

    void OnEnterUnloadedContext();
    void OnEnterReloadingState();
    void OnEnterWarmupState();
    void OnEnterAttackingState();
    void EnterStage(PrimaryAttackStage stage);
}

/// <summary>Before the first stage.</summary>
internal sealed class EmptyState : IAttackState
{
    public PrimaryAttackStage Stage => PrimaryAttackStage.Unknown;

    public void Update(IAttackContextProvider context)
    {
    }
}

internal sealed class UnloadedState : IAttackState
{
    public PrimaryAttackStage Stage => PrimaryAttackStage.Unloaded;

    public void Enter(IAttackContextProvider context) => context.OnEnterUnloadedContext();

    public void Update(IAttackContextProvider context)
    {
        if (!context.IsBlocked && context.HasTarget)
            context.EnterStage(PrimaryAttackStage.Reloading);
    }
}

internal sealed class ReloadingState : IAttackState
{
    public PrimaryAttackStage Stage => PrimaryAttackStage.Reloading;

    public void Enter(IAttackContextProvider context) => context.OnEnterReloadingState();

    public void Update(IAttackContextProvider context)
    {
        // Losing the target ends the reload, but a block does not: that is tested on leaving
        // Unloaded and again in Ready.
        if (!context.HasTarget)
            context.EnterStage(PrimaryAttackStage.Unloaded);
        else if (context.elapsedTime > context.Attack.preparingTime)
            context.EnterStage(PrimaryAttackStage.Ready);
    }
}

internal sealed class ReadyState : IAttackState
{
    public PrimaryAttackStage Stage => PrimaryAttackStage.Ready;

    public void Update(IAttackContextProvider context)
    {
        // Ready has no time limit; it lasts until the attack is allowed, or until a block or a
        // lost target sends it back.
        if (context.IsBlocked || !context.HasTarget)
            context.EnterStage(PrimaryAttackStage.Unloaded);
        else if (context.Attacker.targeting.CanAttackQuery())
            context.EnterStage(PrimaryAttackStage.Warmup);
    }
}

internal sealed class WarmupState : IAttackState
{
    public PrimaryAttackStage Stage => PrimaryAttackStage.Warmup;

    public void Enter(IAttackContextProvider context) => context.OnEnterWarmupState();

    public void Update(IAttackContextProvider context)
    {
        // Any reason stops the warm-up, not just the four that IsBlocked counts. Going back to
        // Reloading means that preparingTime has to be served again.
        var reason = context.Attacker.targeting.AttackInterruptionReason;
        if (reason != AttackInterruptionReasons.None)
        {
            context.Attacker.AttackInterrupted(reason);
            context.EnterStage(PrimaryAttackStage.Reloading);
        }
        else if (context.elapsedTime > context.Attack.duration)
            context.EnterStage(PrimaryAttackStage.Attacking);
    }
}

internal sealed class AttackingState : IAttackState
{
    public PrimaryAttackStage Stage => PrimaryAttackStage.Attacking;

    public void Enter(IAttackContextProvider context) => context.OnEnterAttackingState();

    public void Update(IAttackContextProvider context)
    {
        // Attacking fills what warm-up and cooldown leave of the period: with a period of 2, a
        // duration of 0.4 and a cooldown of 0.3, it lasts 1.3 seconds. Reloading and Ready come on
        // top of that. If the two use up more than the period, the remainder is negative and the
        // first Update moves on. The period is read anew each time, so a change to it acts on the
        // stage in progress.
        var period = context.Attacker.deets.GetTotal(CharacterDeetType.PrimaryAttackPeriod);
        if (context.elapsedTime > period - context.Attack.duration - context.Attack.cooldownTime)
            context.EnterStage(PrimaryAttackStage.Cooldown);
    }
}

internal sealed class CooldownState : IAttackState
{
    public PrimaryAttackStage Stage => PrimaryAttackStage.Cooldown;

    public void Update(IAttackContextProvider context)
    {
        // With a target the round skips Unloaded and reloads at once.
        if (context.elapsedTime > context.Attack.cooldownTime)
            context.EnterStage(context.HasTarget ? PrimaryAttackStage.Reloading : PrimaryAttackStage.Unloaded);
    }
}

/// <summary>
/// Shorthands computed afresh at each read, so the states follow changes of target or definition.
/// </summary>
file static class AttackContext
{
    extension(IAttackContextProvider context)
    {
        public Character Attacker => context.attackerPuppet.mainCharacter;
        public CharacterDefinitionAttack Attack => context.Attacker.modifiedDefinition.attack;

        // Aiming a cone attack counts as having a target, so code run from these stages cannot
        // take currentTarget to be non-null.
        public bool HasTarget =>
            context.Attacker.targeting.currentTarget is not null || context.Attacker.input.isAimingConeAttack;

        // Just these four reasons unload the attack or keep it unloaded; another reason can still
        // break off a warm-up.
        public bool IsBlocked => context.Attacker.targeting.AttackInterruptionReason
            is AttackInterruptionReasons.Death or AttackInterruptionReasons.AttackDisabled
            or AttackInterruptionReasons.CastingAbility or AttackInterruptionReasons.Climbing;
    }
}
