/*
 * Keeps a character's level between the minimum and the maximum, so a kill at level 10 or a death
 * at level 1 sets the same level again.
 */
namespace Kestrune.FeatureCharacterLevel.Model;

public sealed class LevelProperty(CharacterComponent owner, Event<int, int> onChanged) : CharacterProperty<int>(
    owner, "CHARACTER_SET_LEVEL", NextValue.NextInt, static (writer, level) => writer.WriteInt(level),
    CharacterLevelDefinition.MIN_LEVEL, onChanged)
{
    /// <summary>
    /// Hides the base method and does not override it, so the clamping applies only to calls
    /// through this type.
    /// </summary>
    public new void Set(int level) =>
        base.Set(Math.Clamp(level, CharacterLevelDefinition.MIN_LEVEL, CharacterLevelDefinition.MAX_LEVEL));

    public void Increase() => Set(value + 1);
    public void Decrease() => Set(value - 1);
}
