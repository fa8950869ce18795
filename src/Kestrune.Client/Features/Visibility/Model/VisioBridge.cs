/*
 * Passes each change of focus on to the scene's Visio, which is looked up only when the first
 * change arrives.
 */
namespace Kestrune.FeatureVisibility.Model;

/// <summary>Tells the scene's visibility driver whose eyes to judge by.</summary>
public sealed class VisioBridge : ArenaComponent
{
    private FocusedCharacter _focusedCharacter = null!;
    private Visio? _visio;

    public VisioBridge(Game game, Arena arena) : base(game, arena)
    {
        lifecycle.AddDependency<FocusedCharacter>(focus => _focusedCharacter = focus);
        lifecycle.onObserve += () => lifecycle.Observe(_focusedCharacter.onFocusChange, HandleFocusChange);
    }

    private void HandleFocusChange(Character newFocus)
    {
        // A failed search leaves the field null, so the next change of focus searches again.
        _visio ??= World.Current.Scenes.Find<Visio>();
        _visio?.SetFocusedCharacter(newFocus);
    }
}
