/*
 * Puts the model among the arena's components and then deploys prefabs under the features root,
 * reading from the model's data which definitions name a template of their own. The constructor
 * registers what must exist beforehand. The tutorial variant swaps only the model that
 * CreateConsumables returns.
 */
namespace Kestrune.FeatureConsumables.Controller;

/// <summary>
/// Gives an arena its pick-ups: the model, the maker of views, and the features that kinds bring along.
/// </summary>
public class ConsumablesBootstrapController : ArenaBootstrapController
{
    private FeaturesRootHook featuresRootHook = null!;

    public ConsumablesBootstrapController()
    {
        lifecycle.AddDependency<FeaturesRootHook>(found => featuresRootHook = found);
        // The model fetches UniqueId and SpawnPoints from the arena's components, so this
        // controller waits for both before creating it.
        ArenaConsumables.SetupDependencies(lifecycle);
    }

    protected virtual ArenaConsumables CreateConsumables() => new(game, arena);

    protected override void CreateModels()
    {
        var consumables = arena.components.AddEnabled(CreateConsumables());
        DeployPrefabToParent(nameof(ResourceNames.ConsumablesArenaController), featuresRootHook);
        foreach (var definition in consumables.data.definitions.all)
        {
            if (!string.IsNullOrEmpty(definition.featureBootstrapTemplatePath))
                DeployPrefabToParent(definition.featureBootstrapTemplatePath, featuresRootHook);
        }

        DeployPrefabToParent(nameof(ResourceNames.LandMinesBootstrap), featuresRootHook);
    }
}

public sealed class TutorialConsumablesBootstrapController : ConsumablesBootstrapController
{
    protected override ArenaConsumables CreateConsumables() => new TutorialArenaConsumables(game, arena);
}
