using Kestrune.Content.Kit;

namespace Kestrune.Playtest;

/// <summary>Steers the body on its object by W, A, S and D, and draws a camera along.</summary>
public sealed class KeyWalker(SceneObject camera) : Behaviour
{
    private const float Speed = 5;
    private static readonly Vector3 CameraOffset = new(0, 16.5f, -14.5f);

    public static SceneObject Create(SceneObject camera) => Squire.Create(Theme.Secondary)
        .With(
            new RigidBody { Locks = BodyLocks.Rotation },
            new CapsuleCollider { Radius = 0.45f, Height = 2, Center = Vector3.Up, Friction = Friction.None },
            new KeyWalker(camera))
        .Containing(Decals.Ring(Theme.Confirm, 0.6f, 0.85f));

    protected override void OnFixedUpdate()
    {
        var body = SceneObject.Require<RigidBody>();
        var heading = new Vector3(Held(Key.D) - Held(Key.A), 0, Held(Key.W) - Held(Key.S)).Normalized;

        // The slope gives him height; he keeps none of its upward speed, or he would leap off the top.
        body.Velocity = heading * Speed + Vector3.Up * MathF.Min(body.Velocity.Y, 0);
        if (heading != Vector3.Zero)
            body.Rotation = Quaternion.RotateTowards(body.Rotation, Quaternion.Facing(heading), 720 * Clock.Delta);

        static float Held(Key key) => World.Current.Input.IsHeld(key) ? 1 : 0;
    }

    protected override void OnLateUpdate() =>
        camera.SetPose(SceneObject.Position + CameraOffset, Quaternion.Facing(-CameraOffset));
}
