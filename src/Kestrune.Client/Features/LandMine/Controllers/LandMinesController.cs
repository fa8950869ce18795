/*
 * Listens to LandMines.onPlaced and spawns a scene object at the position of the mine announced,
 * then hands the mine and its definition to the ILandMineController found on it.
 */
using Kestrune.FeatureLandMine.Model;

namespace Kestrune.FeatureLandMine.Controller;

/// <summary>Gives every mine its view.</summary>
public sealed class LandMinesController : ArenaBaseController
{
    private LandMines mines = null!;

    public LandMinesController()
    {
        lifecycle.AddDependency<LandMines>(found => mines = found);
        lifecycle.onObserve += () => lifecycle.Observe(mines.onPlaced, HandlePlaced);
    }

    private void HandlePlaced(LandMine mine)
    {
        var template = arenaServices.resources.cache.Get(LandMines.mineTemplatePath);
        // Without the template the mine stays in play unseen, because LandMines has registered it
        // before raising onPlaced.
        if (!ensure(template is not null, $"Can`t load resource\n[Path: {LandMines.mineTemplatePath}]"))
            return;
        var view = template!.Instantiate(mine.position, Quaternion.Identity, SceneObject).Named(
            $"{template.Name}-{mine.id}");
        view.Require<ILandMineController>().Setup(mine, mine.definition);
    }
}
