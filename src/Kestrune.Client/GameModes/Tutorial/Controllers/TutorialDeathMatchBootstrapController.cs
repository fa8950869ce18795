/*
 * Deploys the lessons, the team status and the character level controller, in that order, with no
 * separate case for the first match.
 */
using Kestrune.GameModeTutorial.Controller;

namespace Kestrune.GameModeTutorialBattleRoyale.Controller;

public sealed class TutorialDeathMatchBootstrapController : TutorialBattleBootstrapBase
{
    protected override void DeployBattle()
    {
        DeployLessons();
        DeployTeamStatus();
        DeployPrefabToArena(GameModeBootstrapController.CharacterLevelController);
    }
}
