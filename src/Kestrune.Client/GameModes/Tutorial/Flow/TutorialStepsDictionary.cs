/*
 * Maps a game mode definition's name to a factory for its lessons, in playing order. TutorialFlow
 * adds the waiting and finishing steps around them.
 */
using Kestrune.GameModeTutorial.States;

namespace Kestrune.GameModeTutorial.Flow;

/// <summary>The lessons of each tutorial definition.</summary>
public static class TutorialStepsDictionary
{
    private static readonly Dictionary<string, Func<ITutorialStep[]>> Steps = new()
    {
        ["TUTORIAL_DEFINITION_01"] = () =>
        [
            new CollectShieldsState(shieldsToCollect: 3),
            new KillDummiesChallenge(dummiesToKill: 2),
            new CollectAbilityTokensState(tokensToCollect: 3),
            new BattleRoyaleState(),
        ],
        ["TUTORIAL_DEFINITION_02"] = () => [new CollectAbilityTokensState(tokensToCollect: 1), new BattleRoyaleState()],
        ["TUTORIAL_DEFINITION_03"] = () => [new ShowTDMInfoState(), new TeamDeathMatchState()],
    };

    /// <summary>
    /// Builds new step objects on each call, so no state carries over between matches; an unknown
    /// name throws KeyNotFoundException.
    /// </summary>
    public static ITutorialStep[] GetSteps(string definitionName) => Steps[definitionName]();
}
