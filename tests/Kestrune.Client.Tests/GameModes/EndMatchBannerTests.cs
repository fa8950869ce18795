/*
 * Checks what the end-of-match banners show for each outcome. The toaster is built and placed in
 * the constructor, before a mode begins, so it is there to hear the match's events. Tests start a
 * duel or battle royale, kill heroes in a chosen order and read the banner's texts and visible
 * objects. The first hero is the local player, and Kill takes the killer first and the victim
 * second.
 */
using Kestrune.Content.GameModes;
using Kestrune.FeatureEndMatch;
using Kestrune.GameModeBattleRoyale;
using Kestrune.GameModeDuels;

namespace Kestrune.Client.Tests;

public sealed class EndMatchBannerTests : ModeTest
{
    private readonly EndMatchToasterController _toaster;

    public EndMatchBannerTests() => _toaster = EndMatchBanners.Build().Place().Require<EndMatchToasterController>();

    [Fact]
    public void A_beaten_duellist_sees_their_own_rounds_on_their_own_side()
    {
        var heroes = Begin("Duels", new Duels(Game, Arena), heroes: 2);
        Kill(heroes[1], heroes[0]);
        Play(3);

        Arena.events.onGameplayFinished.Invoke(ArenaQuitReason.GameModeFinish);
        Play(2);

        var score = _toaster.teamScore;
        // The local player's score is on the blue side: no round won, against the opponent's one.
        Assert.Equal(("0", "1"), (score.blueScoreText.Text, score.redScoreText.Text));
        Assert.Equal((false, true), (_toaster.victoryObject.ActiveSelf, _toaster.defeatObject.ActiveSelf));
    }

    [Fact]
    public void A_fallen_player_learns_who_did_it_and_the_place_among_the_players_only()
    {
        Arena.definition.gameMode = "BattleRoyale";
        var heroes = Begin("BattleRoyale", new BattleRoyale(Game, Arena), heroes: 4);
        Kill(heroes[3], heroes[1]);
        // This mob dies between the two players but takes no place: of four players the local one
        // falls second, so the place is 3 of 4.
        Kill(heroes[3], Spawn(prepare: mob => mob.isPlayer = false));
        Kill(heroes[3], heroes[0]);

        var banner = _toaster.eliminatedBanner;
        Assert.True(_toaster.eliminatedObject.ActiveSelf);
        Assert.Equal(
            ("Hero 4", "3", "4"), (banner.userNameText.Text, banner.placementText.Text, banner.totalText.Text));
    }

    /// <summary>
    /// The local hero is index 0: winning in the first row, last to fall and so second in the next,
    /// and first to fall in the third, which earns neither place object.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 0, true, false)]
    [InlineData(2, 0, 1, false, true)]
    [InlineData(0, 2, 1, false, false)]
    public void The_last_hero_standing_is_the_winner_and_the_last_to_fall_is_second(
        int firstFallen, int lastFallen, int winner, bool localIsFirst, bool localIsSecond)
    {
        // The banner is read before the ended match goes on to its report, which these arenas cannot make.
        (Arena.definition.gameMode, _toaster._endMatchUIDelay) = ("BattleRoyale", 0);
        var heroes = Begin("BattleRoyale", new BattleRoyale(Game, Arena), heroes: 3);
        Kill(heroes[winner], heroes[firstFallen]);
        Kill(heroes[winner], heroes[lastFallen]);

        // The winner's banner shows in every row, also when the local hero lost.
        Assert.True(_toaster.winnerObject.ActiveSelf);
        Assert.Equal(heroes[winner].displayName, _toaster.winnerBanner.userNameText.Text);
        var (first, second) = (_toaster.firstPlaceObject, _toaster.secondPlaceObject);
        Assert.Equal((localIsFirst, localIsSecond), (first.ActiveSelf, second.ActiveSelf));
    }
}
