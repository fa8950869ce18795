namespace Kestrune.Core.Model;

/// <summary>Collects the menu's garbage behind the loading screen, so that the match does not have to.</summary>
public sealed class PreRevealArenaCleanupTask(Game game, List<TaskFlowTask>? prerequisites, string description)
    : FireAndWaitTask(game, prerequisites, null, null, static () => 0, description)
{
    protected override void StartTask()
    {
        GC.Collect();
        SetDone();
    }
}
