namespace Kestrune.Core.Model;

/// <summary>Runs an action and is done a frame later.</summary>
public sealed class FireAndForgetTask(Game game, List<TaskFlowTask>? prerequisites, Action? action, string description)
    : FireAndWaitTask(game, prerequisites, action, null, static () => 0, description);
