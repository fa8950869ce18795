/*
 * Lets callers drive a machine by state type and trigger key.
 */
namespace Kestrune.Core.Model;

public interface IStateMachine
{
    StateMachineEvents Events { get; }

    void RequestStateChange<T>() where T : class;
    void Start();
    Trigger? GetTrigger(Enum type);
    void SetTrigger(Enum type);
}
