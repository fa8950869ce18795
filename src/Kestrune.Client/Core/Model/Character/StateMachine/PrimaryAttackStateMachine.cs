namespace Kestrune.Core.Model;

public interface IPrimaryAttackStateMachine
{
    /// <summary>One line on what the attack is doing.</summary>
    string debug { get; }
}

/// <summary>Turns targeting's polls into attacks. It exists only on the peer that simulates the character.</summary>
public abstract class PrimaryAttackStateMachine : CharacterStateMachineBase, IPrimaryAttackStateMachine
{
    private CharacterInitialState _initialState = null!;

    protected PrimaryAttackStateMachine(Game game, Arena arena, Character character)
        : base(game, arena, character, character.components) => lifecycle.onInitialize += HandleInitialize;

    public virtual string debug
    {
        get
        {
            var reason = character.targeting.AttackInterruptionReason;
            var text = _currentState?.name + (reason == AttackInterruptionReasons.None ? "" : $"_{reason}");
            if (_currentState is PrimaryAttackReadyState)
                return text;
            var now = SyncedTime.time;
            var remaining = (now <= strikeInfo.strikeTime ? strikeInfo.strikeTime : strikeInfo.endTime) - now;
            return $"{text}_{remaining:#0.00}s ({now - strikeInfo.startTime:#0.00})";
        }
    }

    // The states that every kind of attack has, and to which any of the others may lead.
    internal ReadyStateBase readyState { get; private set; } = null!;
    internal CharacterDeathState deathState { get; private set; } = null!;

    /// <summary>The state with which an attack begins.</summary>
    internal State launchedState { get; private set; } = null!;

    /// <summary>The stat's base value alone: combat adds the bonuses when it works the damage out.</summary>
    internal Combat.EventInfo CreateAttackEvent(Character defender) => new()
    {
        attackerID = character.viewID,
        defenderID = defender.viewID,
        baseDamage = character.deets.GetBase(CharacterDeetType.PrimaryAttackDamage).ToShort(),
        flags = CombatFlags.Primary,
    };

    protected sealed override void CreateTriggers()
    {
        // Every change of state is a direct transition.
    }

    protected sealed override void CreateAllStates()
    {
        _initialState = states.Add(new CharacterInitialState(this));
        readyState = states.Add(CreateReadyState());
        deathState = states.Add(new CharacterDeathState(this));
        launchedState = CreateAttackStates();
    }

    protected virtual ReadyStateBase CreateReadyState() => new PrimaryAttackReadyState(this);

    /// <summary>Adds the states of one attack, and returns the first.</summary>
    protected abstract State CreateAttackStates();

    /// <summary>False for a machine whose data does not let it attack.</summary>
    protected virtual bool Prepare() => true;

    private void HandleInitialize()
    {
        if (Prepare())
            SetInitialState(_initialState);
    }
}
