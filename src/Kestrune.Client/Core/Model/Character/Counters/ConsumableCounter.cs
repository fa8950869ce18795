/*
 * Counts the pickups of one character, in total and by definition id. The ArenaConsumables
 * dependency must be found before observation starts, because the observe step reads its
 * onPickedUp event. That event reports every picker, so the handler filters by character.
 */
namespace Kestrune.Core.Model;

/// <summary>What a character has picked up.</summary>
public sealed class ConsumableCounter : CharacterComponent
{
    private ArenaConsumables _arenaConsumables = null!;

    public ConsumableCounter(Game inGame, Arena inArena, Character inCharacter) : base(inGame, inArena, inCharacter)
    {
        lifecycle.AddDependency<ArenaConsumables>(found => _arenaConsumables = found);
        lifecycle.onObserve += () => lifecycle.Observe(_arenaConsumables.onPickedUp, HandlePickedUp);
    }

    public int ConsumablesPickedUp { get; private set; }

    /// <summary>By definition id.</summary>
    public Dictionary<string, int> ConsumablesPickedUpByType { get; set; } = [];

    private void HandlePickedUp(Consumable consumable, Character picker)
    {
        if (picker != character)
            return;
        ConsumablesPickedUp++;
        // An id not seen before reads as 0, so its first pickup stores 1.
        ConsumablesPickedUpByType[consumable.definitionId] =
            ConsumablesPickedUpByType.GetValueOrDefault(consumable.definitionId) + 1;
    }
}
