/*
 * On initialize, builds a container of tutorial components and adds it to the game; on destroy,
 * takes both apart again.
 */
using Kestrune.FeatureMenuTutorial.Model;

namespace Kestrune.FeatureMenuTutorial.Controller;

/// <summary>Gives the menu its tutorials for as long as the menu's scene lasts.</summary>
public sealed class MenuTutorialBootstrapController : GameBaseController
{
    private TutorialComponents? tutorialComponents;

    public MenuTutorialBootstrapController()
    {
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onDestroy += HandleDestroy;
    }

    private void HandleInitialize()
    {
        var tutorial = tutorialComponents = new TutorialComponents(game);
        tutorial.components.AddEnabled(new TutorialHookCollection(game));
        tutorial.components.AddEnabled(new MenuTutorial(game));
        tutorial.components.AddEnabled(new MenuTutorialTriggerController(game, tutorial));
        tutorial.components.AddEnabled(new MenuTutorialUIController(game, tutorial));
        // Added last, when the container already holds the four components above.
        game.components.AddEnabled(tutorial);
    }

    private void HandleDestroy()
    {
        // If destroyed without having been initialized, there is nothing to remove.
        if (tutorialComponents is null)
            return;
        // The inner components go first, including the triggers that the trigger controller added
        // later; then the container leaves the game.
        tutorialComponents.components.RemoveAll();
        game.components.Remove(tutorialComponents);
        tutorialComponents = null;
    }
}
