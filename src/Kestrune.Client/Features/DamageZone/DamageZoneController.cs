/*
 * Turns a character's entry into a trigger collider into self-inflicted damage, as long as the
 * controller is attached.
 */
namespace Kestrune.FeatureDamageZone;

/// <summary>Hits whoever enters its trigger; by default harder than anyone survives.</summary>
public sealed class DamageZoneController : ArenaBaseController, ITriggerListener
{
    private const float MAX_DAMAGE = 100000;

    public float damage = MAX_DAMAGE;

    /// <summary>
    /// Each collider found here must be a trigger, or the check fails at initialisation.
    /// </summary>
    public DamageZoneController() => lifecycle.onInitialize += () =>
        check(SceneObject.GetAllInChildren<Collider>().TrueForAll(collider => collider.IsTrigger));

    public void OnTriggerEnter(Collider other)
    {
        if (attached && other.TryGetCharacter(out var character))
            arena.combat.SendSelfInflicted(character, damage);
    }
}
