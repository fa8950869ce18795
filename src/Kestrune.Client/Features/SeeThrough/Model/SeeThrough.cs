/*
 * Works out a yes or no for its character and reports it through character.SeeThroughUpdate.
 * Decide runs on a repeating timer and reports only changes, while HandleFocusChange reacts at
 * once when the focus moves. Both work on shouldSeeThrough, which holds the last answer reported.
 */
namespace Kestrune.FeatureSeeThrough.Model;

/// <summary>
/// Decides whether a character is marked on top of the scene: the focused hero is, and so is its target.
/// </summary>
public sealed class SeeThrough : CharacterComponent
{
    public const float FREQUENCY = 0.2f;

    private FocusedCharacter _focusedCharacter = null!;

    public SeeThrough(Game game, Arena arena, Character character) : base(game, arena, character)
    {
        lifecycle.AddDependency<FocusedCharacter>(found => _focusedCharacter = found);
        lifecycle.AddDependency<MainCamera>();
        lifecycle.onObserve += HandleObserve;
    }

    public bool shouldSeeThrough { get; private set; }

    private void HandleObserve()
    {
        lifecycle.ObserveTimer(
            character.events.onTimer, Decide, repeatInterval: FREQUENCY, randomizeIntervalPercent: 0.05f);
        lifecycle.Observe(_focusedCharacter.onFocusChange, HandleFocusChange);
    }

    private void Decide()
    {
        // The focused character needs no visibility check; a target has to be visible to it as
        // well.
        var wanted = _focusedCharacter.IsThisCharacter(character)
            || (_focusedCharacter.CanSeeCharacter(character) && _focusedCharacter.IsTargeting(character));
        if (wanted != shouldSeeThrough)
            character.SeeThroughUpdate(shouldSeeThrough = wanted);
    }

    private void HandleFocusChange(Character _)
    {
        // This can only turn the mark off at once. A character that newly deserves one waits for
        // the next Decide, and an old target that is still visible keeps its mark until then.
        character.SeeThroughUpdate(shouldSeeThrough &= _focusedCharacter.CanSeeCharacter(character));
        lifecycle.Reobserve();
    }
}
