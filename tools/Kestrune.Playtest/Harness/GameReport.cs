using Kestrune.Core.Model;

namespace Kestrune.Playtest;

/// <summary>What the game is waiting for. Its flows have no time-outs, so a fault usually looks like a wait.</summary>
public static class GameReport
{
    public static IEnumerable<string> Lines()
    {
        if (Game.Current is not { } game)
            return ["There is no game."];
        var state = game.metaStateMachine.currentState as MetaStateBase;
        return
        [
            $"Meta state: {state?.name ?? "none"}",
            $"Triggers it still waits for: {string.Join(", ", state?.missingTriggers ?? [])}",
            $"Open scenes: {string.Join(", ", World.Current.Scenes.OpenScenes)}",
            .. Flows(game).Select(flow => $"Running tasks of {flow.GetType().Name}: {flow.GetActiveTaskNames()}"),
            .. game.components.DescribeWaiting(),
        ];
    }

    private static IEnumerable<TaskFlow> Flows(Game game) => game.components.GetAll<TaskFlow>()
        .Union(game.components.GetOptional<Arena>()?.components.GetAll<TaskFlow>() ?? []);
}
