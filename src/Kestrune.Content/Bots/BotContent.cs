/*
 * Registers the templates that bots are built from and supplies the objects an arena needs for
 * them. Register defines the navigation areas from the world's map, then adds four bootstrap
 * packages and the jump sensor to the library by resource name. The templates are given as
 * factories, so their controllers are created when a template is built, not during registration.
 */
using Kestrune.FeatureAI.Controller;
using Kestrune.FeatureNavigation.Controller;

namespace Kestrune.Content.Bots;

/// <summary>The packages that make a character a bot. Their skill and temperament are in the static data.</summary>
internal static class BotContent
{
    public static void Register(World world)
    {
        var library = world.Library;
        Navigation.DefineAreas(world.Get<NavigationMap>().Areas);
        AddPackage(library, ResourceNames.NavigationCharacterBootstrap, () => new NavigationBootstrapController());
        AddPackage(library, ResourceNames.BehaviorCharacterBootstrap, Mind);
        AddPackage(library, ResourceNames.AIProtectorBootstrap, () => new AIProtectorBootstrapController());
        AddPackage(library, ResourceNames.AIPatrollerBootstrap, () => new AIPatrollerBootstrapController());
        library.AddTemplate(nameof(ResourceNames.NavigationCharacter), JumpSensor);
    }

    /// <summary>What every arena holds for its bots.</summary>
    public static SceneObject ArenaObjects() => new SceneObject("Bots")
        .With(new NavMeshBakedDataController())
        .With(new BotDebugUIController { _debugViewTemplate = new Template("BotDebugView", DebugLabel) }, out var debug)
        .Containing(Ui.Canvas("Bot labels", order: 0).Inactive().Bind(out debug._viewContainer));

    /// <summary>
    /// The name's text is the key under which the template is found. The bootstrap is called inside
    /// the inner lambda, so each build gets a controller of its own.
    /// </summary>
    private static void AddPackage(ContentLibrary library, ResourceNames name, Func<Behaviour> bootstrap) =>
        library.AddTemplate(name.ToString(), () => new SceneObject().With(bootstrap()));

    /// <summary>
    /// A behaviour needs an entry here to have a tree. BotReplayScene lists the same three pairs
    /// for its simulation, so a new one belongs in both.
    /// </summary>
    private static BehaviorBootstrapController Mind() => new()
    {
        _behaviorTrees = new AIBehaviourToTreeAssetDictionary
        {
            [BotBehaviour.AIBehaviour.Standard] = BotTrees.Standard,
            [BotBehaviour.AIBehaviour.Protector] = BotTrees.Protector,
            [BotBehaviour.AIBehaviour.Duel] = BotTrees.Duel,
        },
    };

    /// <summary>
    /// The controller comes first, because the child's collider is then bound into its field. As a
    /// trigger the box reports overlaps without blocking movement.
    /// </summary>
    private static SceneObject JumpSensor() => new SceneObject()
        .With(new NavigationCharacterController(), out var controller)
        .Containing(new SceneObject("Jump sensor")
            .OnLayer(LayerNames.NavigationLinks)
            .With(new BoxCollider { IsTrigger = true })
            .Bind(out controller._jumpBoxSensor));

    private static SceneObject DebugLabel() => Ui.Element("Label")
        .Size(900, 140)
        .With(new BotDebugUIView(), out var view)
        .With(new Label { FontSize = 18, OutlineWidth = 0.12f }, out view._debugText);
}
