using Kestrune.GameModeTutorial.Flow;
using Kestrune.GameModeTutorial.Model;

namespace Kestrune.GameModeTutorial.States;

/// <summary>What several steps do alike.</summary>
internal static class StepProcedures
{
    private static readonly int[] ReportedSeconds = [15, 30, 45, 60];

    /// <summary>Fills every free point of the type; an arena without the set-up gets nothing.</summary>
    public static void SpawnConsumables(this TutorialFlowContext ctx, string definitionId, SpawningType type)
    {
        var components = ctx.arena.components;
        var consumables = components.Get<ArenaConsumables>();
        if (!consumables.data.spawnSetups.TryGetSetup(definitionId, out var setup))
            return;
        var count = components.Get<SpawnPoints>().CountByType(type);
        components.Get<ConsumablesSpawner>()
            .RequestSpawnConsumables(consumables.StrategyBy(setup.definitionId).GatherSpawnRpcArgs(setup, count));
    }

    /// <param name="pauseMilliseconds">After each character brought on; without a pause it is done when it returns.</param>
    public static async Task UnlockBattle(this TutorialFlowContext ctx, int pauseMilliseconds = 0)
    {
        ctx.tutorial.ressurectionEnabled = ctx.tutorial.IsFirstFtueMatch();
        ctx.arena.components.Get<ArenaConsumables>().SpawnConsumablesOnMasterClient();
        foreach (var character in ctx.arena.characters.allCharacters.ToList())
        {
            if (character.isLocalHumanPlayer)
            {
                UnlockRegenAbility(character);
            }
            else if (!TutorialDummySpawner.IsOfAnyWave(character))
            {
                ctx.tutorial.MakeCharacterVisible(character);
                if (pauseMilliseconds > 0)
                    await Frames.Delay(pauseMilliseconds / 1000f, ctx.ct);
            }
        }

        ctx.arena.components.Get<BotGlobalKnowledge>().ResetRoundStartTime();
    }

    /// <summary>Reports how long the player stays in the battle of that match.</summary>
    public static async Task RunAnalyticsTimeTracking(this TutorialFlowContext ctx, int match)
    {
        var start = SyncedTime.time;
        // The wait looks first at the next frame, so two marks passed in one long frame go out in two.
        foreach (var seconds in ReportedSeconds)
        {
            await Frames.Until(() => SyncedTime.time - start > seconds, ctx.ct);
            ctx.Report($"Tutorial_Match_{match}_{seconds}Sec");
        }
    }

    private static void UnlockRegenAbility(Character character)
    {
        if (character.GetAbility(AbilityId.Regenerate) is not { unlocked: false } regenerate)
            return;
        regenerate.UserClientRequestUnlock();
        regenerate.RequestActivateAbilityEffect(character);
    }
}
