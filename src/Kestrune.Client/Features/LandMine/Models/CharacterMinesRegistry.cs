namespace Kestrune.FeatureLandMine.Model;

/// <summary>On a character's own peer: how many of its mines are not armed yet.</summary>
public sealed class CharacterMinesRegistry(Game inGame, Arena inArena, Character inCharacter)
    : CharacterComponent(inGame, inArena, inCharacter)
{
    public int handledMinesCount { get; private set; }
    public bool isEmpty => handledMinesCount == 0;

    public void Increment() => handledMinesCount++;
    public void Decrement() => handledMinesCount = Math.Max(handledMinesCount - 1, 0);
}
