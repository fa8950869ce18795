/*
 * Keeps one service locator for each character in a static holder keyed by the character. The
 * factory constructs the locator and enables it, and initialising adds the trigger collision
 * service. Every locator listens to the arena's clean-up event for itself.
 */
namespace Kestrune.Core.Controller;

/// <summary>The services of one character, released with those of its arena.</summary>
public sealed class CharacterServices : Services
{
    private static readonly LimitedKeyedSingleton<Character, CharacterServices> Holder =
        new(typeof(CharacterBaseController), typeof(ArenaServices));

    private CharacterServices(Game game, Arena arena, Character character)
    {
        (this.game, this.arena, this.character) = (game, arena, character);
        lifecycle.onObserve += () => lifecycle.Observe(arena.events.onCleanupServices, HandleCleanupServices);
    }

    public Game game { get; }
    public Arena arena { get; }
    public Character character { get; }

    public static CharacterServices GetInstance(Game game, Arena arena, Character character) =>
        Holder.GetInstance(character, () => Enabled(new CharacterServices(game, arena, character)), Release)!;

    /// <summary>
    /// Added in the dynamic step, which the base class runs after the fixed one and before it
    /// enables the components.
    /// </summary>
    protected override void InitializeDynamicServices() =>
        components.Add(new CharacterTriggerCollisionService(game, arena, character));

    private static void Release(CharacterServices services)
    {
        services.log.Medium($"Destroying CharacterServices for {services.character.displayName}");
        services.Destroy();
    }

    /// <summary>
    /// Clears only this character's entry; the other characters' locators clear theirs from their
    /// own handlers.
    /// </summary>
    private void HandleCleanupServices() => Holder.ClearInstance(character);
}
