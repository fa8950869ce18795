/*
 * Applies a movement multiplier to a character on entering the trigger and removes it on leaving.
 * The multiplier is chosen once, on initialisation, from the authored key. Water and lava zones
 * also set a flag on the character, which the exit clears.
 */
namespace Kestrune.Core.Controller;

/// <summary>Slows those in its trigger by one of the static data's <see cref="MovementModifiers"/>.</summary>
public sealed class SpeedZoneController : ArenaBaseController, ITriggerListener
{
    public const string Water = nameof(MovementModifiers.waterSpeedMultiplier);
    public const string Lava = nameof(MovementModifiers.lavaSpeedMultiplier);
    public const string VillageBush = nameof(MovementModifiers.villageBushSpeedMultiplier);

    public string speedMultiplierKey = "";

    /// <summary>
    /// Waits for initialisation because the key still holds its empty default while the constructor
    /// runs. A key that matches none of the three names gives a multiplier of 0.
    /// </summary>
    public SpeedZoneController() => lifecycle.onInitialize += () => speedMultiplier = speedMultiplierKey switch
    {
        Water => game.staticData.movementModifiers.waterSpeedMultiplier,
        Lava => game.staticData.movementModifiers.lavaSpeedMultiplier,
        VillageBush => game.staticData.movementModifiers.villageBushSpeedMultiplier,
        _ => 0,
    };

    public float speedMultiplier { get; private set; }

    public void OnTriggerEnter(Collider other)
    {
        if (!other.TryGetCharacter(out var character))
            return;
        // Characters that ignore speed zones skip only the multiplier; they are still marked as
        // being in water or lava.
        if (!character.modifiedDefinition.movement.ignoreSpeedZones)
            character.deets.AddMultiplier(CharacterDeetType.MovementSpeed, speedMultiplier, GetHashCode());
        Mark(character, isInside: true);
    }

    public void OnTriggerExit(Collider other)
    {
        if (!other.TryGetCharacter(out var character))
            return;
        // The hash code is the same id that OnTriggerEnter passed, so this zone takes back its own
        // multiplier.
        character.deets.RemoveMultiplier(CharacterDeetType.MovementSpeed, GetHashCode());
        Mark(character, isInside: false);
    }

    /// <summary>
    /// A village bush has no flag, so it changes speed only.
    /// </summary>
    private void Mark(Character character, bool isInside)
    {
        if (speedMultiplierKey == Water)
            character.isInWater = isInside;
        else if (speedMultiplierKey == Lava)
            character.isInLava = isInside;
    }
}
