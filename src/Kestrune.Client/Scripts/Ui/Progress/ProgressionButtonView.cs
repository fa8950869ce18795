/*
 * Switches on the elements of one state and off those of the others.
 */
namespace Kestrune.UI;

public sealed class ProgressionButtonView : Behaviour
{
    internal StateContainer[] _states = [];

    public void SetState(ProgressionBarState state) => StateContainer.DisableAllStatesExcept(_states, state);
}
