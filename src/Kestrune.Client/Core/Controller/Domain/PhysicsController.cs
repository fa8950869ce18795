namespace Kestrune.Core.Controller;

/// <summary>Gives the static data's gravity to the physics engine and to the arena.</summary>
public sealed class PhysicsController : ArenaBaseController
{
    public PhysicsController() => lifecycle.onInitialize += HandleInitialize;

    private void HandleInitialize()
    {
        var gravity = -game.environmentalData.gravity;
        PhysicsWorld.Current.Gravity = new Vector3(0, gravity, 0);
        arena.physics.Initialize(gravity);
    }
}
