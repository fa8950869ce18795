namespace Kestrune.Playtest;

/// <summary>
/// A new player on a server that finds matches between people: the lessons are still played alone with their own
/// bots, and the second follows the first.
/// </summary>
public sealed class OnlineTutorialScenario : Scenario
{
    public override string Name => "tutorial-online";
    public override string Description => "A new player's first lessons on a server that finds matches between people";
    public override bool IsPartOfSuite => false;
    public override TimeProvider CreateTime() => TimeProvider.System;
    public override IReadOnlyList<Func<Player, Task>> Launches => [Play];

    private static async Task Play(Player player)
    {
        using var server = await StandAloneServer.Start(player.World.Data.PathOf("server"));

        // The first lesson ends once the second has begun.
        await TutorialScenario.PlayTheFirst(player, async signingIn =>
        {
            signingIn.StartGameOn(server.Address, skipTutorial: false);
            await signingIn.Until(() => Kestrune.Core.Model.Game.Current is not null, "the game is built");
            await signingIn.Click("CONTINUE", seconds: 30);
        });
    }
}
