/*
 * Passes the directions that Navigation produces to the character's input. Navigation must be
 * found before observation starts, and initialization opens the gate that lets directions through.
 * From there CharacterInput treats them like a pressed stick.
 */
namespace Kestrune.Core.Model;

/// <summary>Hands a bot's steering to its character, as the stick does for a player.</summary>
public sealed class BotMotion : CharacterComponent
{
    private Navigation _navigation = null!;
    /// <summary>
    /// Set on initialization and not cleared again by this class.
    /// </summary>
    private bool _motionEnabled;

    public BotMotion(Game game, Arena arena, Character character) : base(game, arena, character)
    {
        lifecycle.AddDependency<Navigation>(navigation => _navigation = navigation);
        lifecycle.onInitialize += EnableMotion;
        lifecycle.onObserve += () => lifecycle.Observe(_navigation.onDirectionUpdated, SetInputFromDirection);
    }

    public Vector3 smoothDirection { get; private set; }

    /// <summary>
    /// Safe to call repeatedly: an existing BotMotion is kept, so the character's input is not fed
    /// twice.
    /// </summary>
    public static void AddIfMissing(Character character)
    {
        if (!character.components.ComponentExists<BotMotion>())
            character.components.AddEnabled(new BotMotion(character.game, character.arena, character));
    }

    public void SetInputFromDirection(Vector3 direction)
    {
        if (_motionEnabled)
        {
            check(enabled);
            smoothDirection = direction;
        }

        // Before motion is enabled, this sends zero and "not pressed", so the character stands
        // still unless an override steers it.
        character.input.UpdateMovement(_motionEnabled ? direction : Vector3.Zero, _motionEnabled);
    }

    private void EnableMotion()
    {
        _motionEnabled = true;
        log.Medium($"[AI] motion enabled {_motionEnabled}:");
    }
}
