/*
 * Wires a projectile attack as started, pre-strike, launch, strike and post-strike, with a
 * subclass supplying the strike state.
 */
namespace Kestrune.Core.Model;

/// <summary>The states of an attack by projectile, whatever happens at the strike.</summary>
public abstract class RangedAttackStateMachineBase(Game game, Arena arena, Character character)
    : PrimaryAttackStateMachine(game, arena, character)
{
    /// <summary>
    /// Called while the chain is being built; the caller adds the result to the machine, so an
    /// override only constructs it.
    /// </summary>
    protected abstract AttackStrikeStateBase CreateStrikeState(State postStrike);

    protected sealed override State CreateAttackStates()
    {
        var postStrike = states.Add(new CharacterAttackPostStrikeState(this));
        var strike = states.Add(CreateStrikeState(postStrike));
        var launch = states.Add(new CharacterAttackLaunchProjectileState(this, strike));
        var preStrike = states.Add(new RangedAttackPreStrikeState(this, launch, postStrike));
        return states.Add(new CharacterAttackStartedState(this, preStrike));
    }
}
