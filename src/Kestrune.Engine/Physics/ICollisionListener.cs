namespace Kestrune.Engine.Physics;

/// <param name="Normal">Points away from <paramref name="Other"/>.</param>
public readonly record struct Contact(Collider Other, Vector3 Point, Vector3 Normal);

/// <summary>A behaviour beside a body that hears what the body runs into or rests on.</summary>
public interface ICollisionListener
{
    /// <summary>Once a step for each collider that held the body back.</summary>
    void OnCollision(in Contact contact);
}
