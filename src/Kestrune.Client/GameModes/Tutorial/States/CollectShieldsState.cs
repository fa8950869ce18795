/*
 * Runs the step in which the player learns to move by gathering shields. RunAsync places the
 * armour, waits for the dialog, then unlocks movement and opens the objective. From there two
 * waits run side by side: one drops the jump highlight at the first jump, the other counts armour
 * changes until the goal is met. Only the second holds the step up.
 */
using Kestrune.GameModeTutorial.Flow;
using Kestrune.GameModeTutorial.Model;

namespace Kestrune.GameModeTutorial.States;

/// <summary>Teaches running and jumping, by having the player gather armour.</summary>
public sealed class CollectShieldsState(int shieldsToCollect) : ITutorialStep
{
    public const string COLLECT_FIRST_SHIELD_ANALYTICS_EVENT = "Tutorial_CollectShields_First";

    public TutorialStep step => TutorialStep.COLLECT_SHIELDS;

    public async Task RunAsync(TutorialFlowContext ctx)
    {
        var (tutorial, player) = (ctx.tutorial, ctx.player);
        ctx.SpawnConsumables("armor", SpawningType.Armor);
        await ctx.ShowDialogAndWait(step);

        tutorial.CustomEvent($"{step}");
        EnableMovement(tutorial, player);
        tutorial.ShowDialog(TutorialStep.EVENT_HIGHLIGHT_JUMP);
        ctx.objective.ShowObjective(TutorialObjective.CollectShields);
        // Not awaited, so a player who gathers shields without jumping can still finish the step.
        DismissJumpHighlightOnFirstJump(ctx).Forget();
        player.hideableObject?.MarkDirtyToCamera();
        await WaitForShieldCollection(ctx, player.armor);

        await ctx.objective.CompleteObjective();
        // CompleteObjective takes no token, so a cancellation during it is caught here, before the
        // arena is touched.
        ctx.ct.ThrowIfCancellationRequested();
        ctx.arena.components.Get<ArenaConsumables>().RemoveAll();
        // Covers the player who never jumped, whose highlight would otherwise still be up.
        tutorial.HideDialog(TutorialStep.EVENT_HIGHLIGHT_JUMP);
    }

    private static void EnableMovement(Tutorial tutorial, Character player)
    {
        tutorial.EnableMovementButton();
        tutorial.EnableJumpButton();
        player.components.TryRemove<MovementBlocker>();
        player.components.TryRemove<JumpBlocker>();
    }

    private static async Task DismissJumpHighlightOnFirstJump(TutorialFlowContext ctx)
    {
        await ctx.player.events.onAttemptingJump.WaitForEvent(ctx.ct);
        ctx.tutorial.HideDialog(TutorialStep.EVENT_HIGHLIGHT_JUMP);
    }

    private async Task WaitForShieldCollection(TutorialFlowContext ctx, Armor armor)
    {
        var shieldCount = 0;
        armor.onArmorChanged += OnArmorChanged;
        try
        {
            await Frames.Until(() => shieldCount >= shieldsToCollect, ctx.ct);
        }
        finally
        {
            armor.onArmorChanged -= OnArmorChanged;
        }

        // Counts events, not armour points: with a goal of 3, the third change ends the wait,
        // whatever the amounts.
        void OnArmorChanged(float oldValue, float newValue)
        {
            if (++shieldCount == 1)
                ctx.Report(COLLECT_FIRST_SHIELD_ANALYTICS_EVENT);
            ctx.objective.SetProgress(shieldCount);
        }
    }
}
