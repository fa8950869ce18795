/*
 * Answers each change of focus by going through the arena's heroes and handing their living
 * puppets to ChooseKind. All heroes are visited, not just the new focus, so the one that had the
 * focus before goes back to the plain kind.
 */
namespace Kestrune.FeatureVisibility.Controller;

/// <summary>
/// Each hero's puppet has both kinds of hideable character; this enables the one that fits the focus.
/// </summary>
public sealed class FocusedCharacterFollower : ArenaBaseController
{
    private FocusedCharacter _focusedCharacter = null!;

    public FocusedCharacterFollower()
    {
        lifecycle.AddDependency<FocusedCharacter>(focus => _focusedCharacter = focus);
        lifecycle.onObserve += () => lifecycle.Observe(_focusedCharacter.onFocusChange, SetupComponentsForLocalPlayer);
    }

    internal static void ChooseKind(SceneObject puppet, bool isFocused)
    {
        var focused = puppet.Get<HideableFocusedPlayer>();
        // The search can come upon the focused kind as well, so that one is ruled out by
        // comparison.
        var plain = puppet.GetAll<HideableCharacterController>().Find(kind => kind != focused);
        if (isFocused)
            focused?.Replace(plain);
        else
            plain?.Replace(focused);
    }

    private void SetupComponentsForLocalPlayer(Character newFocus)
    {
        foreach (var hero in arena.characters.heroCharacters)
        {
            if (hero.puppetController is { IsAlive: true } puppet)
                ChooseKind(puppet.SceneObject, hero.IsSameAs(newFocus));
        }
    }
}
