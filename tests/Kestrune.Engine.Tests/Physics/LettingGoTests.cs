using System.Runtime.CompilerServices;
using static Kestrune.Engine.Tests.Physics.Scenery;

namespace Kestrune.Engine.Tests.Physics;

/// <summary>
/// The physics outlives every arena. What it keeps for its next steps, the overlaps it uses again and what its last
/// searches found, must not hold a torn-down arena alive: a ground mesh is megabytes, and it holds its whole scene.
/// </summary>
public sealed class LettingGoTests : WorldTest
{
    [Theory]
    [InlineData("nothing plays on")]
    [InlineData("a body plays on elsewhere")]
    public void Nothing_of_a_torn_down_arena_stays_alive(string afterwards)
    {
        var arena = PlayAnArenaThenTearItDown();
        if (afterwards == "a body plays on elsewhere")
        {
            Box(new Vector3(500, -0.5f, 0), new Vector3(10, 1, 10));
            var runner = Runner.At(new Vector3(500, 0, 0), wanted: new Vector3(1, 0, 0));
            Play(0.5f);
            Assert.True(runner.SceneObject.Position.X > 500.2f, "The body elsewhere should have run on.");
        }
        else
        {
            Play(0.5f);
        }

        for (var pass = 0; pass < 2; pass++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.Equal([], arena.Where(kept => kept.Reference.IsAlive).Select(kept => kept.Name));
    }

    // A runner crosses the ground and a trigger that lies on it, so that bodies, faces and overlaps were all found
    // and some overlaps ended, and a ray finds the ground; then the arena goes as the game takes one down, with its
    // scene.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private List<(string Name, WeakReference Reference)> PlayAnArenaThenTearItDown()
    {
        World.Library.AddScene("Arena", _ => { });
        var scene = World.Scenes.Load("Arena");
        var ground = Terrain(40, (x, z) => 0.05f * MathF.Sin(x) * MathF.Cos(z));
        var zone = Zone(new Vector3(3, 0, 0), size: 2);
        var runner = Runner.At(new Vector3(0, 0.1f, 0), wanted: new Vector3(3, 0, 0));
        Play(2);
        Assert.True(runner.SceneObject.Position.X > 4, "The runner should have crossed the trigger.");
        var down = new Ray(new Vector3(-10, 5, -10), Vector3.Down);
        Assert.True(PhysicsWorld.Current.Raycast(down, 10, LayerMask.All, out _), "The ray should have met the ground.");

        World.Scenes.Unload(scene);
        Play(0.1f);
        return [("ground", new(ground)), ("trigger", new(zone)), ("runner", new(runner)), ("scene", new(scene))];
    }
}
