namespace Kestrune.UI;

/// <summary>The elements that make up the look of one state.</summary>
public readonly record struct StateContainer(ProgressionBarState state, params UiRect?[] rectTransforms)
{
    /// <summary>Switches off before it switches on, so states may share elements.</summary>
    public static void DisableAllStatesExcept(StateContainer[]? states, ProgressionBarState state)
    {
        if (states is null)
            return;
        foreach (var rect in RectsOf(states.Where(container => container.state != state)))
            rect.SceneObject.ActiveSelf = false;
        foreach (var rect in RectsOf(states.Where(container => container.state == state).TakeLast(1)))
            rect.SceneObject.ActiveSelf = true;
        foreach (var rect in RectsOf(states))
            rect.RebuildLayout();
    }

    private static IEnumerable<UiRect> RectsOf(IEnumerable<StateContainer> states) =>
        states.SelectMany(container => container.rectTransforms).OfType<UiRect>();
}
