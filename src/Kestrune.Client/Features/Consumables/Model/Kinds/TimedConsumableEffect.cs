namespace Kestrune.FeatureConsumables.Model;

/// <summary>What a pick-up does to a character for a while. A second of the same kind replaces the first.</summary>
public abstract class TimedConsumableEffect : CharacterComponent
{
    protected TimedConsumableEffect(Character character, float duration) : base(
        character.game, character.arena, character) =>
        lifecycle.onObserve += () => lifecycle.ObserveTimer(character.events.onTimer, End, SyncedTime.time + duration);

    public static void Begin<T>(T effect) where T : TimedConsumableEffect
    {
        foreach (var running in effect.character.components.GetAll<T>())
            running.End();
        effect.character.components.AddEnabled(effect);
    }

    public override bool MustBeUnique() => false;

    private void End() => character.components.RemoveNotUnique(this);
}
