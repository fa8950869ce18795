/*
 * Relays requests to mark a character: both methods only raise an event and store nothing, so a
 * colour reaches just those listening at that moment.
 */
namespace Kestrune.FeatureOutline;

public sealed class CharacterOutline(Game game, Arena arena, Character character)
    : CharacterComponent(game, arena, character)
{
    /// <summary>With the colour's priority.</summary>
    public Event<OutlineColor, int> onOverrideColor = new();

    public Event<OutlineColor> onRemoveOverrideColor = new();

    public void OverrideColor(OutlineColor color, int priority) => onOverrideColor.Invoke(color, priority);
    public void RemoveOverrideColor(OutlineColor color) => onRemoveOverrideColor.Invoke(color);
}
