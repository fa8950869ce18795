/*
 * Runs the arena's controllers in small scenes and checks how they follow the arena model. Each
 * test registers the templates it needs, adds an arena where one is wanted, and only then places
 * the controllers, because a controller that finds no arena removes itself. Stepping lets the
 * controllers attach, and destroying objects or invoking the cleanup event shows what is released
 * again. ScoreBootstrap is the game mode that the first test deploys.
 */
using Kestrune.FeatureInGameOverlay.Controller;

namespace Kestrune.Client.Tests.Controller;

public sealed class ArenaControllerTests : ShellTest
{
    /// <summary>
    /// With none as bootstrapper the template name is built from the game mode, GoldRush plus
    /// Bootstrap. A named bootstrapper wins over the game mode, which is GoldRush in both rows.
    /// </summary>
    [Theory]
    [InlineData(ResourceNames.none, "GoldRushBootstrap")]
    [InlineData(ResourceNames.DuelsBootstrap, "DuelsBootstrap")]
    public void The_arena_lives_with_its_scene_and_deploys_its_mode(ResourceNames bootstrapper, string template)
    {
        World.Library.AddTemplate(template, () => new SceneObject().With(new ScoreBootstrap()));
        World.Library.AddTemplate("Score", () => new SceneObject());
        var arena = AddArena(new ArenaDefinition { gameMode = "GoldRush", gameModeBootstrapper = bootstrapper });
        var features = new SceneObject().With(new FeaturesRootHookController());
        var scene = new SceneObject().Containing(features).With(new PhysicsController(), new ArenaController()).Place();
        var updates = 0;
        arena.events.onUpdate += () => updates++;

        arena.events.BootstrapGameMode();
        Step(3);

        Assert.Equal(3, updates);
        // The environment's gravity has the opposite sign to the arena's, and the physics world
        // takes the arena's value for its Y axis.
        Assert.Equal(-Game.environmentalData.gravity, arena.physics.gravity);
        Assert.Equal(arena.physics.gravity, PhysicsWorld.Current.Gravity.Y);
        // The mode's content hangs under the features root and stays, while the bootstrap that
        // deployed it is gone once its work is done.
        Assert.True(features.FindChild("Score")?.IsActive);
        Assert.Null(World.Scenes.Find<ScoreBootstrap>());

        // Services are cleaned up while the scene still stands. Destroying the scene then takes
        // the arena out of the game's components.
        arena.events.onCleanupServices.Invoke();
        scene.DestroyNow();
        Assert.False(Game.components.ComponentExists<Arena>());
    }

    [Fact]
    public void A_second_hook_of_a_kind_adds_nothing_and_takes_nothing_away()
    {
        var arena = AddArena();
        var first = new SceneObject("First").With(new Status01UIHookController());
        var second = new SceneObject("Second").With(new Status01UIHookController());
        new SceneObject().Containing(first, second).With(new PhysicsController(), new ArenaController()).Place();
        Step();
        Assert.Same(first, arena.components.Get<Status01UIHook>().Get<SceneObject>());

        // The second hook was never registered, so its end must not remove the entry that belongs
        // to the first.
        second.DestroyNow();
        Step();
        Assert.Same(first, arena.components.Get<Status01UIHook>().Get<SceneObject>());

        first.DestroyNow();
        Step();
        Assert.False(arena.components.ComponentExists<Status01UIHook>());
    }

    [Fact]
    public void A_controller_without_an_arena_says_so_and_removes_itself()
    {
        var stray = new PhysicsController();
        Place(stray);
        Step();

        Assert.False(stray.IsAlive);
        // Only the first error is checked, so further ones may follow it.
        Assert.Contains("Arena does not exist", TakeErrors()[0]);
    }

    [Fact]
    public void Each_match_gets_pools_of_its_own()
    {
        World.Library.AddTemplate(nameof(ResourceNames.LandMine), () => new SceneObject());
        var arena = AddArena();
        var resources = ArenaServices.GetInstance(Game, arena).resources;
        resources.pool.CreatePool(ResourceNames.LandMine, PoolMode.dynamicExpandable, 1);
        // An object taken from the pool is still inactive, and activating it is left to the taker.
        Assert.False(resources.pool.Get(ResourceNames.LandMine)!.IsActive);
        // The name none is a valid request that yields null, whereas a name with no template, as
        // SimCharacter here, throws.
        Assert.Null(resources.cache.Get(ResourceNames.none));
        Assert.Throws<InvalidOperationException>(() => resources.cache.Get(ResourceNames.SimCharacter));

        // The second invocation checks that cleaning up again does no harm.
        arena.events.onCleanupServices.Invoke();
        arena.events.onCleanupServices.Invoke();

        // Asking for the services after the cleanup gives a set whose pool does not know the
        // LandMine pool made above.
        Assert.False(ArenaServices.GetInstance(Game, arena).resources.pool.HasPool(ResourceNames.LandMine));
    }

    /// <summary>
    /// A scale off by 0.000001 passes as rounding, while one off by 0.0001 is reported. Yaw is
    /// free, as 217 degrees shows, but a pitch of 0.01 is already too much.
    /// </summary>
    [Theory]
    [InlineData(1.000001f, 90, 0, null)]
    [InlineData(1, 217, 0, null)]
    [InlineData(1.0001f, 0, 0, "Docks must NOT be scaled")]
    [InlineData(1, 0, 0.01f, "Docks must NEVER be rotated by the X angle")]
    public void A_neighbourhood_may_only_be_moved_and_turned(float scale, float yaw, float pitch, string? complaint)
    {
        AddArena();
        var docks = new SceneObject("Docks").Scaled(1, 1, scale).Turned(yaw, pitch);

        new SceneObject().With(new ArenaController(), new ArenaWorldController())
            .Containing(docks.With(new ArenaNeighborhoodController())).Place();

        if (complaint is not null)
            Assert.Contains(complaint, Assert.Single(TakeErrors()));
    }

    /// <summary>
    /// Puts the Score template under the features root, which it finds through the hook component,
    /// so that hook must exist before the mode is bootstrapped.
    /// </summary>
    private sealed class ScoreBootstrap : ArenaBootstrapController
    {
        protected override void CreateModels() =>
            DeployPrefabToParent("Score", arena.components.Get<FeaturesRootHook>());
    }
}
