namespace Kestrune.Core.Controller;

/// <summary>Turns its object towards its character's target, while there is one.</summary>
public sealed class CharacterTargetFacer : CharacterBaseController
{
    public CharacterTargetFacer() =>
        lifecycle.onObserve += () => lifecycle.Observe(character.events.onUpdate, HandleUpdate);

    private void HandleUpdate()
    {
        if (character.targeting.currentTarget is { } target)
            SceneObject.Rotation = Quaternion.Facing((target.position - character.position).Normalized);
    }
}
