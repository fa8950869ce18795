/*
 * Walks through the match's steps in order, each under its own token linked to the token of the
 * whole flow. Enabling starts Run, and disabling cancels the flow. A skip request stores its
 * target and cancels only the running step; Run catches that cancellation and jumps to the target
 * if it lies ahead. A cancellation without a target leaves Run altogether.
 */
using Kestrune.GameModeTutorial.Model;
using Kestrune.GameModeTutorial.States;

namespace Kestrune.GameModeTutorial.Flow;

/// <summary>Runs the steps of a tutorial one after another. It can be asked to skip ahead, never back.</summary>
public sealed class TutorialFlow : ArenaComponent
{
    private LocalPlayerData _localPlayerData = null!;
    private Tutorial _tutorial = null!;
    private CancellationTokenSource? _flowSource;
    private CancellationTokenSource? _stepSource;
    private TutorialStep? _skipTarget;

    public TutorialFlow(Game game, Arena arena) : base(game, arena)
    {
        lifecycle.AddDependency<LocalPlayerData>(data => _localPlayerData = data);
        lifecycle.AddDependency<Tutorial>(tutorial => _tutorial = tutorial);
        lifecycle.onEnable += HandleEnable;
        lifecycle.onDisable += () => _flowSource?.Cancel();
    }

    public TutorialStep? currentStep { get; private set; }

    private void HandleEnable()
    {
        _flowSource = new CancellationTokenSource();
        // Observed before Run, which executes the first step synchronously up to its first real
        // wait.
        lifecycle.Observe(_tutorial.tutorialEvents.onTryStateTransition, SkipTo);
        Run(_flowSource.Token).Forget();
    }

    private void SkipTo(TutorialStep target)
    {
        // Set before cancelling, because Cancel can resume the step at once and the catch filter
        // in Run reads the target.
        _skipTarget = target;
        _stepSource?.Cancel();
    }

    private async Task Run(CancellationToken flowToken)
    {
        List<ITutorialStep> steps =
        [
            new WaitingForMatchStart(),
            .. TutorialStepsDictionary.GetSteps(arena.definition.gameModeDefinition),
            new FinishTutorialState(),
        ];
        for (var index = 0; index < steps.Count && !flowToken.IsCancellationRequested; index++)
        {
            currentStep = steps[index].step;
            using var source = _stepSource = CancellationTokenSource.CreateLinkedTokenSource(flowToken);
            try
            {
                await steps[index].RunAsync(new(game, arena, _tutorial, _localPlayerData, source.Token));
            }
            catch (OperationCanceledException) when (_skipTarget is { } target)
            {
                _skipTarget = null;
                // The search starts behind the current step, which rules out going back or
                // repeating. If the target is found at 4, the index becomes 3 and the loop's
                // increment makes it 4. If it is not found, the loop simply goes on to the next
                // step.
                if (steps.FindIndex(index + 1, later => later.step == target) is > 0 and var found)
                    index = found - 1;
                else
                    EngineLog.Warning(
                        $"[TutorialFlow] Skip target {target} not found after current step {currentStep}");
            }
            finally
            {
                // Cleared first, so a skip that arrives between steps does not touch a source that
                // is about to be disposed.
                _stepSource = null;
                source.Cancel();
            }
        }
    }
}
