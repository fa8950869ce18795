/*
 * Runs the shooting lesson, from waking the dummies to the kill goal. RunAsync keeps the player
 * from attacking until the dummies are awake and the overlay is done, then lifts the blockers on
 * both sides and waits for the kills. During that wait a DummyResurrectionQueue, fed by the kill
 * filter, brings the fallen back.
 */
using Kestrune.AbilityRegenerate.Model;
using Kestrune.FeatureStatusEffects.Model;
using Kestrune.GameModeTutorial.Flow;
using Kestrune.GameModeTutorial.Model;

namespace Kestrune.GameModeTutorial.States;

/// <summary>Teaches aiming and attacking, on the training dummies.</summary>
public sealed class KillDummiesChallenge(int dummiesToKill) : ITutorialStep
{
    /// <summary>Milliseconds between two dummies waking.</summary>
    public const int UNLOCK_ENEMIES_PROCESSING_DELAY = 100;

    /// <summary>Seconds into the fight before the device's drawing is measured.</summary>
    private const float QualityDetectionDelay = 1;

    public TutorialStep step => TutorialStep.KILL_ENEMIES;

    public async Task RunAsync(TutorialFlowContext ctx)
    {
        var (tutorial, player) = (ctx.tutorial, ctx.player);
        tutorial.EnableTargetingButton();
        // Added before the dummies gain collision, so that none can be shot while the rest are
        // still waking.
        player.components.AddEnabled(new AttackBlocker(ctx.game, ctx.arena, player));
        await UnlockEnemies(ctx);
        await tutorial.ShowShootingOverlay(CancellationToken.None);

        player.components.TryRemove<AttackBlocker>();
        player.components.TryRemove<AttacksAndAbilitiesBlocker>();
        tutorial.ShowDialog(TutorialStep.EVENT_HIGHLIGHT_AIMING);
        ctx.objective.ShowObjective(TutorialObjective.KillEnemies);
        foreach (var dummy in tutorial.dummies)
        {
            dummy.components.TryRemove<MovementBlocker>();
            dummy.components.TryRemove<JumpBlocker>();
        }

        // Not awaited: its one second runs inside the fight, and the kill count starts at once.
        DoQualityDetectionAfterDelay(ctx).Forget();
        await WaitForKillGoal(ctx);
        await ctx.objective.CompleteObjective();
    }

    private static async Task UnlockEnemies(TutorialFlowContext ctx)
    {
        foreach (var dummy in ctx.tutorial.dummies)
        {
            dummy.components.Get<CharacterRendererLayer>().MakeTutorialVisible();
            dummy.components.TryRemove<TutorialStatueEffect>();
            dummy.components.TryRemove<InvisibilityStatus>();
            dummy.SetCollision(true);
            // The f matters: 100 / 1000f is 0.1 seconds, while whole-number division would give 0
            // and wake them without a pause.
            await Frames.Delay(UNLOCK_ENEMIES_PROCESSING_DELAY / 1000f, ctx.ct);
        }
    }

    // The first fight is the first fair measure of what this device can draw.
    private static async Task DoQualityDetectionAfterDelay(TutorialFlowContext ctx)
    {
        await ctx.DelaySeconds(QualityDetectionDelay);
        ctx.game.renderingQualityService.DetectQualityForMatch();
    }

    private async Task WaitForKillGoal(TutorialFlowContext ctx)
    {
        var fallen = new DummyResurrectionQueue();
        // Linked, so the loop ends with the step's token and also when the goal is reached; on
        // ctx.ct alone it would go on reviving dummies after this step.
        using var challenge = CancellationTokenSource.CreateLinkedTokenSource(ctx.ct);
        fallen.RunResurrectionLoop(ctx.tutorial, challenge.Token).Forget();
        try
        {
            await ctx.arena.events.onCharacterDeath.WaitForEventCount(
                dummiesToKill, Counts, ctx.objective.SetProgress, ctx.ct);
        }
        finally
        {
            challenge.Cancel();
        }

        // Filters deaths and also queues the fallen dummy. A revived dummy counts again, so the
        // goal may be higher than the number of dummies.
        bool Counts(Character justKilled)
        {
            if (!TutorialDummySpawner.IsDummy(justKilled))
                return false;
            fallen.Add(justKilled);
            return true;
        }
    }
}
