namespace Kestrune.Core.Controller;

/// <summary>Poisons whoever steps in, once for each time.</summary>
public sealed class PoisonWell : ArenaBaseController, ITriggerListener
{
    public float damagePerTick = 50;

    /// <summary>Seconds between ticks.</summary>
    public float tickRate = 0.25f;

    public float lifetime = 1;

    public void OnTriggerEnter(Collider other)
    {
        if (other.TryGetCharacter(out var character))
        {
            character.boons.AddTickingBoon(
                damagePerTick, GetHashCode(), damage => ApplyDamage(character, damage), lifetime, tickRate);
        }
    }

    // Only a character's owner may change its hit points.
    private static void ApplyDamage(Character character, float damage)
    {
        if (character is { isLocal: true, health.isAlive: true, invunerable: false })
            character.health.RequestHitpointChange(null, -damage, canOverrideDeath: true);
    }
}
