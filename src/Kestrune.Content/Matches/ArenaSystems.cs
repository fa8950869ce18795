using Kestrune.AbilityGhost.Controller;
using Kestrune.Content.Attacks;
using Kestrune.Content.Bots;
using Kestrune.Content.Heroes;
using Kestrune.FeatureBomb.Controller;

namespace Kestrune.Content.Matches;

/// <summary>The unseen objects without which no match runs.</summary>
public static class ArenaSystems
{
    /// <summary>The <c>gameplaySceneName</c> of every arena that needs nothing of its own there.</summary>
    public const string GameplayScene = "ArenaGameplay";

    /// <summary>An arena's own networked objects take their view ids from here up.</summary>
    public const int FirstFreeViewId = 100;

    /// <summary>For the level's own scene, before anything else in it: the arena wakes with these.</summary>
    public static SceneObject Level() => new SceneObject("Arena")
        .With(new ArenaController(), new PhysicsController(), new RoomServiceConnectionController())
        .Containing(CameraRig.Build(), ArenaMusic.Create());

    /// <summary>The root of what can be seen and walked on: neighbourhoods, each moved and turned whole.</summary>
    public static SceneObject WorldRoot(params SceneObject[] neighbourhoods) => new SceneObject("World")
        .With(new ArenaWorldController())
        .Containing(neighbourhoods.Select(neighbourhood => neighbourhood.With(new ArenaNeighborhoodController())));

    /// <summary>For the scenery's root: where bots can walk, starting from these places.</summary>
    public static NavigationSurface Walkways(IReadOnlyList<Vector3> origins) =>
        new() { Settings = Navigation.bakeSettings, Origins = origins };

    /// <summary>The arguments are for an arena with rules of its own.</summary>
    public static SceneObject Gameplay(CombatController? combat = null, SceneObject? consumablesBootstrap = null) =>
        new SceneObject("Gameplay")
            .With(new BroadcastController(), new AssetLoadController(), new ArenaReadyNotificationController())
            .Containing(
                Networked(1, new CharacterInstantiationController()),
                Networked(2, new NetworkStatsController()),
                CombatContent.Controllers(combat),
                BotContent.ArenaObjects(),
                consumablesBootstrap
                ?? World.Current.Library.Get<Template>(nameof(ResourceNames.ConsumablesBootstrap)).Draft(),
                new SceneObject("Features").With(new FeaturesRootHookController()),
                new SceneObject("Bombs").With(new BombsFeatureEnabler(), new BombsController()),
                ArenaPasses.Build(),
                new SceneObject("Attack effects").With(new RemoteEffetoManager(), Splashes.Controller()),
                new SceneObject("Area effects").With(new ArenaEffectsArenaHookController()),
                new SceneObject("Ghost sight").With(new GhostEffectUIController()));

    private static SceneObject Networked(int viewId, Behaviour controller) => new SceneObject(controller.GetType().Name)
        .With(new NetworkView { viewID = viewId, streamMode = StreamMode.Off }, controller);
}
