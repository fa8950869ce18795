/*
 * Deploys the pointers and the sandbox's overlay at initialization, and the team status only when
 * the arena's teams are balanced.
 */
using Kestrune.FeatureCountdownTimer.Model;
using Kestrune.GameModesPlayground;

namespace Kestrune.GameModeTutorial.Controller;

/// <summary>A tutorial without dialogs or objectives.</summary>
public sealed class TutorialBootstrapController : TutorialBootstrapBase
{
    public TutorialBootstrapController() => lifecycle.onInitialize += HandleInitialize;

    private void HandleInitialize()
    {
        DeployPointers();
        SandboxBootstrapController.KeepBarsUnder(arena, Deploy<MainLayerUIHook>(SandboxBootstrapController.Overlay));
        if (arena.definition.teamMode == TeamMode.BalancedTeams)
            DeployTeamStatus();
        // Added only if the arena has none, so that two countdowns do not run side by side.
        if (!arena.components.ComponentExists<CountdownTimer>())
            arena.components.AddEnabled(new CountdownTimer(game, arena));
    }
}
