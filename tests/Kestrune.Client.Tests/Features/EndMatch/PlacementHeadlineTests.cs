/*
 * Checks the headline over the player's placement against the reason for which the match ended.
 * Only leaving by the button reads as quitting; a lost connection, a switched master or a failed
 * alive check reads as a lost connection, and a match played to its end just says "You".
 */
using Kestrune.Content.PostMatch;
using Kestrune.Core.Network;
using Kestrune.FeatureEndMatch;

namespace Kestrune.Client.Tests;

public sealed class PlacementHeadlineTests : FightTest
{
    public PlacementHeadlineTests() => AddPlayerData();

    [Theory]
    [InlineData(GameModeType.DEATH_MATCH, ArenaQuitReason.LeaveMatchButtonPressed, "You Quit!")]
    [InlineData(GameModeType.DUEL, ArenaQuitReason.GameModeFinish, "You")]
    [InlineData(GameModeType.DEATH_MATCH, ArenaQuitReason.RoomServiceDisconnected, "Connection Lost!")]
    [InlineData(GameModeType.BATTLE_ROYALE, ArenaQuitReason.MasterClientSwitched, "Connection Lost!")]
    [InlineData(GameModeType.GOLD_RUSH, ArenaQuitReason.CheckAliveFailed, "Connection Lost!")]
    public void A_match_cut_short_by_its_connection_is_not_called_a_quit(
        string mode, ArenaQuitReason reason, string headline)
    {
        Game.localPlayerSessionParameters = new PlayerSessionParameters { playerId = "P1" };
        Arena.definition.gameMode = mode;
        var result = new ClientMatchEndData { arenaCodeName = "Test", arenaQuitReason = reason };
        result.RetrieveClientMatchEndPlayerData([Spawn(isLocalHuman: true)]);
        // The view is handed no data of its own, so the result must be among the game's components
        // before the view is placed.
        Add(new PostMatchResult(Game, result, new PostMatchDeferredData(Game, Arena).levels));

        var view = ResultScreen.Headline().Place().Require<MatchResultPlacementView>();
        // The label is read only after a step, which gives the placed view time to fill it in.
        Step();
        Assert.Equal(headline, view._placementHeaderLabel.Text);
    }
}
