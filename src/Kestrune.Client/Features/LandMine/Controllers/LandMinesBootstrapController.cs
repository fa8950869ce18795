/*
 * Adds a LandMines model to the arena and deploys the feature's prefab under the features root on
 * initialisation, so the dependency callback has to fill _featuresRoot before onInitialize is
 * raised.
 */
using Kestrune.FeatureLandMine.Model;

namespace Kestrune.FeatureLandMine.Controller;

public sealed class LandMinesBootstrapController : ArenaBootstrapController
{
    public const string FeatureTemplate = "LandMinesFeature";

    private FeaturesRootHook _featuresRoot = null!;

    public LandMinesBootstrapController()
    {
        lifecycle.AddDependency<FeaturesRootHook>(found => _featuresRoot = found);
        lifecycle.onInitialize += () => DeployPrefabToParent(FeatureTemplate, _featuresRoot);
    }

    protected override void CreateModels() => arena.components.AddEnabled(new LandMines(game, arena));
}
