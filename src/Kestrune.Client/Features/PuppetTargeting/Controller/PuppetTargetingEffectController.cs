/*
 * Shows a character's marker objects while the focused character targets it and has it in attack
 * range, checked on each character update, and on death so that the marker goes out at once.
 */
namespace Kestrune.FeaturePuppetTargeting.Controller;

/// <summary>Marks a character while the one that the view follows has it targeted and within reach.</summary>
public sealed class PuppetTargetingEffectController : CharacterBaseController
{
    public SceneObject[] effectObjects = [];

    private FocusedCharacter _focusedCharacter = null!;

    public PuppetTargetingEffectController()
    {
        lifecycle.AddDependency<FocusedCharacter>(focus => _focusedCharacter = focus);
        lifecycle.onObserve += HandleObserve;
    }

    private void HandleObserve()
    {
        lifecycle.Observe(character.events.onUpdate, Refresh);
        lifecycle.Observe(character.health.events.onDeath, Refresh);
    }

    private void Refresh()
    {
        // The order matters for focus: it is dereferenced only once IsTargeting is true, which is
        // taken to imply that there is a focus.
        var isMarked = character.health.isAlive && _focusedCharacter.IsTargeting(character)
            && _focusedCharacter.focus!.targeting.IsWithinAttackRange(character);
        foreach (var effect in effectObjects)
            effect.ActiveSelf = isMarked;
    }
}
