/*
 * Deploys the pieces of a battle royale when the base class calls DeployBattle. The master circle
 * comes first in either case; the lessons and the HUD's counters follow the choice of circle.
 */
using Kestrune.GameModeBattleRoyale;
using Kestrune.GameModeTutorial.Controller;

namespace Kestrune.GameModeTutorialBattleRoyale.Controller;

public sealed class TutorialBattleRoyaleBootstrapController : TutorialBattleBootstrapBase
{
    protected override void DeployBattle()
    {
        DeployPrefabToArena(nameof(ResourceNames.MasterCircleOfDeathController));
        // The first match gets the tutorial's own circle and no character level controller; any
        // other match gets the regular circle and the level controller.
        if (tutorial.IsFirstFtueMatch())
        {
            DeployPrefabToArena("TutorialCircleOfDeathController");
        }
        else
        {
            DeployPrefabToArena(nameof(ResourceNames.CircleOfDeathController));
            DeployPrefabToArena(GameModeBootstrapController.CharacterLevelController);
        }

        DeployLessons();
        Deploy<Status01UIHook>(GameModeBootstrapController.CountdownTimer);
        Deploy<Status03UIHook>(GameModeBootstrapController.KillCounter);
        Deploy<Status02UIHook>(nameof(ResourceNames.PlayersAliveCounter));
        Deploy<TopmostLayerUIHook>(BattleRoyaleBootstrapController.SpectateUI);
    }
}
