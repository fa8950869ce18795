using Kestrune.Core.Model;
using Kestrune.Core.Network;
using Kestrune.FeatureBackend.Model;
using Kestrune.FeatureMatchMaking.View;
using GameFeature = Kestrune.Orvel.StaticData.Definitions.GameFeature;

namespace Kestrune.Playtest;

/// <summary>
/// One of two people who play a match together on a server: signs in, queues, fights the other person, and tells
/// what was seen of them and how the match ended.
/// </summary>
internal static class OnlinePlayer
{
    public static async Task Play(Player player, Uri server, string alias, string name, string mode)
    {
        var gamesBefore = await Enter(player, server, alias, name, mode);
        var other = player.Arena.characters.heroCharacters
            .Single(each => !each.isAI && each != player.Hero);
        var (start, moved, wasHurt, sawCast) = (other.position, false, false, false);
        var contender = new Contender(player) { Prey = [other] };
        var link = RoomSystem.Current.NetworkLink!;
        var (sentBefore, receivedBefore, since) = (link.BytesSent, link.BytesReceived, Clock.UnscaledNow);
        var watching = Watch();
        await contender.PlayUntil(() => false, seconds: 600);
        await watching;
        var seconds = Clock.UnscaledNow - since;
        player.Report("heroes", player.Arena.characters.heroCharacters.Count);
        player.Report("bytesSentPerSecond", (int)((link.BytesSent - sentBefore) / seconds));
        player.Report("bytesReceivedPerSecond", (int)((link.BytesReceived - receivedBefore) / seconds));
        await player.Until(() => player.Game.components.ComponentExists<PostMatchResult>(), "the results come", 30);
        var results = player.Game.components.Get<PostMatchResult>();
        moved |= other.health.isDead;

        player.Report("otherMoved", moved);
        player.Report("otherCast", sawCast);
        player.Report("otherHurt", wasHurt);
        player.Report("casts", contender.Casts);
        player.Report("outcome", Outcome(results.data));
        await player.ReturnToMenu();
        var after = await player.Await(() => player.Game.components.Get<ClientEventBackend>()
            .apiClient.Authentication.GetSelfAsync());
        player.Report("gamesCredited", after.Stats.TotalGamesPlayer - gamesBefore);

        async Task Watch()
        {
            // Watched all along: in a death match the other may be back at its spawn point when the match ends.
            while (!player.Arena.quitting)
            {
                moved |= Vector3.Distance(start, other.position) > 2;
                wasHurt |= other.health.hitPoints < other.health.maxHitPoints;
                sawCast |= Enumerable.Range(0, 3).Any(slot => other.GetAbility(slot) is { } ability
                    && other.health.isAlive && !ability.StateQueryIsCastable());
                await player.Wait(0.1f);
            }
        }
    }

    /// <summary>Signs in, queues, and waits in the match until its round starts; gives the games played before.</summary>
    /// <param name="orLeaves">Whether the match may also end for the player before its round has started here.</param>
    public static async Task<int> Enter(
        Player player, Uri server, string alias, string name, string mode, bool orLeaves = false)
    {
        player.StartGameOn(server);
        await player.Until(() => Kestrune.Core.Model.Game.Current is not null, "the game is built");
        player.Game.login.SetLocalUserLoginInfo(alias);
        await player.PrepareVeteran(name);
        await player.PrepareAccount(async api =>
        {
            await api.Cheats.AddExperienceAsync(player.Game.staticData.playerLevelProgression.experienceRequired[7]);
            await api.Cheats.UnlockFeatureAsync(GameFeature.DeathMatch);
        });
        var before = await player.Await(() => player.Game.components.Get<ClientEventBackend>()
            .apiClient.Authentication.GetSelfAsync());

        player.Game.localPlayerData.selection.UpdateGameMode(mode, updateLiveData: true);
        await player.Click("PLAY");
        await player.SeeScreen<MatchmakingScreenView>();
        await player.Until(
            () => player.Game.components.GetOptional<Arena>() is { } arena
                && (arena.match?.roundState == RoundState.Ongoing || (orLeaves && arena.quitting)),
            "the round starts", seconds: 120);
        return before.Stats.TotalGamesPlayer;
    }

    /// <summary>The same text on every peer of an honest match.</summary>
    public static string Outcome(ClientMatchEndData match) => string.Join(' ', [
        $"winner={match.winningTeamName}",
        .. match.characterMatchResults.Where(each => each.isHuman).OrderBy(each => each.playerID)
            .Select(each => $"{each.playerDisplayName}:{each.killCount}k:{each.deathCount}d:rank{each.gameModeResult.matchRank}"),
    ]);
}
