/*
 * Steers a capsule body through its velocity: at each fixed step it first runs the test's
 * EachStep, then asks for the change that leads to Wanted, while OnCollision keeps just the newest
 * contact.
 */
namespace Kestrune.Engine.Tests.Physics;

/// <summary>A capsule steered as the game steers a hero: each step it asks for the velocity it wants.</summary>
internal sealed class Runner : Behaviour, ICollisionListener
{
    public RigidBody Body { get; } = new() { MaxDepenetrationSpeed = 2, Locks = BodyLocks.Tilt };
    public CapsuleCollider Capsule { get; } = new() { Center = Vector3.Up };
    public Vector3 Wanted { get; set; }
    public Contact LastContact { get; private set; }
    public Action? EachStep { get; set; }

    public static Runner At(Vector3 position, Vector3 wanted = default)
    {
        var runner = new Runner { Wanted = wanted };
        new SceneObject("Runner").At(position).With(runner.Body, runner.Capsule, runner).Place();
        return runner;
    }

    public void OnCollision(in Contact contact) => LastContact = contact;

    protected override void OnFixedUpdate()
    {
        EachStep?.Invoke();
        // Pushes still waiting do not show in Velocity, so this leaves them in force; the height
        // is left out, so falling stays with gravity.
        Body.AddVelocity((Wanted - Body.Velocity).Flat);
        Body.Velocity = Body.Velocity with { Y = MathF.Min(Body.Velocity.Y, 2) };
    }
}
