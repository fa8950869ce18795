/*
 * Writes the number of player characters into a label whenever one of them is fully initialized.
 * The number is counted afresh each time, so a departure shows only at the next join.
 */
namespace Kestrune.FeaturePlayerCounters.Controller;

/// <summary>Counts the heroes that have joined.</summary>
public sealed class PlayerSessionCounterController : ArenaBaseController
{
    internal Label _label = null!;

    public PlayerSessionCounterController()
    {
        lifecycle.onInitialize += () => check(_label);
        lifecycle.onObserve += () => lifecycle.Observe(arena.events.onCharacterFullyInitialized, HandleJoined);
    }

    private void HandleJoined(Character character)
    {
        if (character.isPlayer)
            _label.Text = arena.characters.CountAllPlayerCharacters().ToString();
    }
}
