/*
 * Sets up an arena with content, physics, effects and level ground for tests that need heroes with
 * real bodies. The constructor registers character and attack content, goes offline, creates a
 * room and lays the ground. Embody then spawns heroes from the mechanics template, so a derived
 * test can call it straight away.
 */
using Kestrune.Content.Attacks;
using Kestrune.Content.Heroes;

namespace Kestrune.Client.Tests;

/// <summary>
/// A running arena with level ground, in which heroes have the bodies and puppets that the game gives them.
/// </summary>
public abstract class BodyTest : FightTest
{
    private int _heroes;

    protected BodyTest()
    {
        CharacterContent.Register(World.Library);
        AttackContent.Register(World.Library);
        // Embodied heroes are named P1, P2 and so on, so none matches this id unless prepare sets
        // it.
        Game.localPlayerSessionParameters = new PlayerSessionParameters { playerId = "Nobody" };
        // Fixes the speed in the shared definition, which applies to heroes that Embody spawns
        // with the default code name.
        Game.characterDefinitions.Get(Melee).movement.maxSpeed = 6;
        RoomSystem.Client.GoOffline();
        Step(2);
        RoomSystem.Client.CreateRoom("Test", new RoomOptions());
        Place(new PhysicsController(), new VisualEffectsInstantiateController());
        // Centred at -1 and 2 high, so the top of the ground is at height 0.
        Block(new Vector3(0, -1, 0), new Vector3(200, 2, 200));
        Step(2);
    }

    protected static SceneObject Block(Vector3 center, Vector3 size) =>
        new SceneObject("Block").At(center).With(new BoxCollider { Size = size }).Place();

    /// <param name="frames">Played after the spawn, for the character to settle.</param>
    protected Character Embody(
        Vector3 position = default, string? skin = null, Action<PlayerSessionParameters>? prepare = null,
        int frames = 5)
    {
        var template = World.Library.Get<Template>(nameof(ResourceNames.MainCharacterMechanics));
        var controller = template.Instantiate(position, Quaternion.Identity).Require<MainCharacterController>();
        var parameters = new PlayerSessionParameters
        {
            characterCodeName = Melee,
            skinCodeName = skin,
            playerId = $"P{++_heroes}",
            displayName = $"Hero {_heroes}",
            isPlayer = true,
            ownerActor = RoomSystem.Client.LocalActor,
            spawningType = (int)SpawningType.Team1,
        };
        // Runs after the defaults and before the character is enabled, so it can override them,
        // the team and owner included.
        prepare?.Invoke(parameters);
        controller.EnableWithParameters(parameters);
        Step(frames);
        return controller.character;
    }
}
