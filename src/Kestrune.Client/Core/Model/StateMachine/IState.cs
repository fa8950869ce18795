/*
 * Marks a state; StateMachine.SetInitialState accepts only implementations that derive from State.
 */
namespace Kestrune.Core.Model;

public interface IState;
