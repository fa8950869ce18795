namespace Kestrune.Core.Model;

/// <summary>Collects the menu's garbage behind the loading screen, so that the match does not have to.</summary>
public sealed class PreRevealArenaCleanupTask(Game game, List<TaskFlowTask>? prerequisites, string description)
    : FireAndWaitTask(game, prerequisites, null, null, static () => 0, description)
{
    protected override void StartTask()
    {
        // Compacting the large objects as well, and handing back what is then free, takes a few milliseconds more:
        // the meshes and grids of the level leave holes there that the match would otherwise hold all along.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        SetDone();
    }
}
