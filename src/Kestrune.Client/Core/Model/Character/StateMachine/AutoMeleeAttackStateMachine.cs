/*
 * Wires a melee attack as a chain of states: started, pre-strike, strike, post-strike.
 */
namespace Kestrune.Core.Model;

/// <summary>Winds up, and strikes the target when the attack's duration is over.</summary>
public sealed class AutoMeleeAttackStateMachine(Game game, Arena arena, Character character)
    : PrimaryAttackStateMachine(game, arena, character)
{
    protected override State CreateAttackStates()
    {
        // Built back to front, because each constructor takes the state that follows. Pre-strike
        // gets post-strike as well as strike.
        var postStrike = states.Add(new CharacterAttackPostStrikeState(this));
        var strike = states.Add(new CharacterAttackStrikeState(this, postStrike));
        var preStrike = states.Add(new MeleeAttackPreStrikeState(this, strike, postStrike));
        return states.Add(new CharacterAttackStartedState(this, preStrike));
    }
}
