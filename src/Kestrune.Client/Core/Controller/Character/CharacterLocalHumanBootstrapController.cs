/*
 * Registers the character as the arena's LocalHumanPlayerCharacter and deploys the input prefab to
 * it, both on initialization. The base constructor subscribes CreateModels first, so the model is
 * added before the prefab is deployed.
 */
namespace Kestrune.Core.Controller;

/// <summary>Makes a character the player's own, and puts the controls on it.</summary>
public sealed class CharacterLocalHumanBootstrapController : CharacterBootstrapController
{
    public const string InputControllers = nameof(InputControllers);

    public CharacterLocalHumanBootstrapController() =>
        lifecycle.onInitialize += () => DeployPrefabToCharacter(InputControllers);

    protected override void CreateModels()
    {
        ensure(!arena.components.ComponentExists<LocalHumanPlayerCharacter>(), "The player already has a character");
        arena.components.AddEnabled(new LocalHumanPlayerCharacter(game, arena, character));
    }
}
