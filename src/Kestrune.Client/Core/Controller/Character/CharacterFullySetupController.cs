namespace Kestrune.Core.Controller;

/// <summary>Announces a character. It is the last of the subcontrollers, so the others have done their work.</summary>
public sealed class CharacterFullySetupController : CharacterSubcontroller
{
    public CharacterFullySetupController(Lifecycle lifecycle, Game game, Arena arena, Character character)
        : base(lifecycle, game, arena, character) => lifecycle.onInitialize += () =>
    {
        arena.events.OnCharacterFullyInitialized(character);
        RefreshUINextFrame().Forget();
    };

    private async Task RefreshUINextFrame()
    {
        await Frames.Next(game.shutDown);
        character.RefreshCharacterUI();
    }
}
