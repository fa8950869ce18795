/*
 * Forwards trigger contacts to the events of CharacterTriggerCollisionService, and adds the
 * normals of steep contacts to the character, whose sum CharacterPhysicsController uses to slide
 * along walls in the air.
 */
namespace Kestrune.Core.Controller;

/// <summary>Passes on what a character's collider touches: triggers to its services, walls to its steering.</summary>
public sealed class CharacterTriggerCollisionController : CharacterBaseController, ITriggerListener, ICollisionListener
{
    /// <summary>
    /// Null until initialize; trigger contacts before that are dropped.
    /// </summary>
    private TriggerReceiverEvents? _events;

    public CharacterTriggerCollisionController() => lifecycle.onInitialize += () =>
    {
        check(SceneObject.Get<Collider>(), () => $"Collider must exist on same game object as {GetType().Name}");
        _events = characterServices.components.Get<CharacterTriggerCollisionService>().events;
    };

    public void OnTriggerEnter(Collider other) => _events?.onEnter.Invoke(other);

    public void OnTriggerExit(Collider other) => _events?.onExit.Invoke(other);

    public void OnCollision(in Contact contact)
    {
        // Walkable ground is left out, as its normal would distort the sum of the walls.
        if (attached && !CharacterGrounding.IsWalkable(contact.Normal))
            character.AddCollisionNormal(contact.Normal);
    }
}
