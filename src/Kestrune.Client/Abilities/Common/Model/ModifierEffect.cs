namespace Kestrune.AbilityCommon.Model;

/// <summary>An effect that edits its character's definition for as long as it runs.</summary>
public abstract class ModifierEffect : AbilityEffect
{
    protected ModifierEffect(CastingInfo info) : base(info) =>
        lifecycle.onObserve += () => lifecycle.Observe(character.events.onModifyDefinition, HandleModifyDefinition);

    protected abstract void HandleModifyDefinition(CharacterDefinition modified);
}
