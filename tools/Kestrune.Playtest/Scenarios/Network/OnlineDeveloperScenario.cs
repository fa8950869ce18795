using System.Net;
using Kestrune.Core.Model;
using Kestrune.FeatureBackend.Model;
using Kestrune.FeatureMainUI.View;
using Kestrune.FeatureMatchMaking.View;
using Kestrune.Orvel.Matchmaking.Client;

namespace Kestrune.Playtest;

/// <summary>
/// A developer on a server that finds matches between people hosts an arena of the debug match menu: the match is the
/// developer's own, with bots, and the server is never asked to search beside it.
/// </summary>
public sealed class OnlineDeveloperScenario : Scenario
{
    public override string Name => "developer-online";

    public override string Description =>
        "A developer hosts an arena and a custom game on a server, and the server is never asked for a match";

    public override bool IsPartOfSuite => false;
    public override IReadOnlyList<string> Arguments => ["-developer"];
    public override TimeProvider CreateTime() => TimeProvider.System;
    public override IReadOnlyList<Func<Player, Task>> Launches => [Play];

    private static async Task Play(Player player)
    {
        using var server = await StandAloneServer.Start(player.World.Data.PathOf("server"));
        player.StartGameOn(server.Address);
        await player.Until(() => Kestrune.Core.Model.Game.Current is not null, "the game is built");
        player.Game.login.SetLocalUserLoginInfo("dev");
        await player.PrepareVeteran("Devin");
        Assert.True(player.Game.components.Get<Ascension>().IsAscended, "The server finds matches between people");

        // The second match is a custom game, and the matchmaking screen is made again for it after the first.
        foreach (var custom in new[] { false, true })
        {
            await player.Click("Bug button");
            var menu = await player.SeeScreen<DebugMenuView>();
            await player.Click("NEW MATCH");
            await player.Click("BattleRoyale");
            await player.Click("Crown Isle");
            if (custom)
            {
                await player.Click("CUSTOM GAME");
                await player.Type(menu.countPerPlayerType[0], "2");
                await player.Click("LAUNCH");
            }
            else
            {
                await player.Click("CREATE MATCH");
            }

            await player.SeeScreen<MatchmakingScreenView>();
            await player.Wait(3);
            await NotSearching(player, server.Address);
            await player.Click("START MATCH", seconds: 60);
            await player.UntilRoundStarts();
            await NotSearching(player, server.Address);
            await player.LeaveMatch();
        }
    }

    // Only the server's answer that it knows no search counts: a failure to reach it would prove nothing.
    private static async Task NotSearching(Player player, Uri server)
    {
        var regions = player.Game.components.Get<RegionServicesClient>();
        var search = await player.Await(async () =>
        {
            try
            {
                return (await regions.GetMatchmakingStateAsync()).MatchmakingState.Status.ToString();
            }
            catch (MatchmakingRefusedException refusal) when (refusal.StatusCode == HttpStatusCode.NotFound)
            {
                return "none";
            }
        });
        Assert.True(search == "none", $"The server at {server} holds a search of the host: {search}");
    }
}
