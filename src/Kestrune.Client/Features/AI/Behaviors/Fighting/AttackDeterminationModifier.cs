/*
 * Rolls dice while its child runs, at odds that grow with time, to have the brain modify its
 * attack determination. `OnStart` resets the clock and the count of checks, then starts a routine
 * that calls `UpdateActivation` each time it is resumed.
 */
using System.Collections;
using Kestrune.Engine.BehaviourTrees;

namespace Kestrune.FeatureAI.Behaviors;

/// <summary>The longer its child runs, the likelier the bot is to change its mind about fighting.</summary>
public sealed class AttackDeterminationModifier(TreeNode child) : BotDecorator(child)
{
    private IEnumerator? _checkActivationRoutine;
    private float _startTime;
    private int _checksMade;

    private float minDuration => staticParameters.attackChangeCheckMinTime;
    private float tryActivatePeriod => staticParameters.attackChangeCheckPeriod;
    private float chanceIncreasePerPeriod => staticParameters.attackChangeChanceIncreasePerPeriod;
    private float checkStartTime => _startTime + minDuration;

    protected override void OnStart()
    {
        (_checksMade, _startTime) = (0, brain.time);
        StartRoutine(_checkActivationRoutine ??= CheckActivation());
    }

    private IEnumerator CheckActivation()
    {
        // It never finishes, so the one enumerator can be started again on each run; what must be
        // reset lives in fields.
        while (true)
        {
            UpdateActivation();
            yield return null;
        }
    }

    private void UpdateActivation()
    {
        if (brain.IsAttackDeterminationModified())
        {
            // Moves the clock along while the modification lasts, so the minimum wait begins anew
            // after it.
            _startTime = brain.time;
            return;
        }

        // With a minimum of 5 and a period of 2, 9 seconds give (9 - 5) / 2 = 2 periods. Before
        // the minimum has passed this is zero or less, and no check is made.
        var periodsElapsed = (int)MathUtils.SafeDivide(brain.time - checkStartTime, tryActivatePeriod);
        if (_checksMade >= periodsElapsed)
            return;
        if (TryActivate(periodsElapsed))
            brain.ModifyAttackDetermination();
        _checksMade++;
    }

    private bool TryActivate(int periodsElapsed) => QVRandom.NextFloat() < chanceIncreasePerPeriod * periodsElapsed;
}
