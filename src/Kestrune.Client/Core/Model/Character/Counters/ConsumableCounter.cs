namespace Kestrune.Core.Model;

/// <summary>What a character has picked up.</summary>
public sealed class ConsumableCounter(Game inGame, Arena inArena, Character inCharacter)
    : CharacterComponent(inGame, inArena, inCharacter)
{
    public int ConsumablesPickedUp { get; private set; }

    /// <summary>By definition id.</summary>
    public Dictionary<string, int> ConsumablesPickedUpByType { get; set; } = [];
}
