using Kestrune.Content.Heroes;
using Kestrune.Content.Kit;
using Kestrune.Content.Matches;
using Kestrune.FeatureMatchMaking.Controller;
using Kestrune.FeatureMatchMaking.Model;
using Kestrune.FeatureMatchMaking.View;
using Kestrune.Orvel.Matchmaking.Client.Models;

namespace Kestrune.Client.Tests;

/// <summary>The players' cards before a match, laid out for nine opponents or for two teams of five.</summary>
public sealed class MatchPlayerCardsTests : FightTest
{
    private readonly string _me;

    public MatchPlayerCardsTests()
    {
        _me = RoomSystem.Client.UserId;
        HeroModels.Register(World.Library);
        SharedColors.Register(World.Library);
        Add(new StandIn<RegionServicesClient>());
        Add(new StandIn<RealtimeNetwork>());
        Add(new StandIn<MatchLauncher>());
        Spawn(isLocalHuman: true);
    }

    [Fact]
    public void Everyone_but_the_local_player_gets_a_card_in_turn_until_the_cards_run_out()
    {
        // The first opponent is named as the local hero is.
        var screen = Show(PlayersScreen.FreeForAll(), [
            Player("Rival", "Hero 1"), Player(_me, "Me"),
            .. Enumerable.Range(1, 9).Select(i => Player($"Bot{i}", $"Bot {i}")),
        ]);

        Assert.Equal("Me", NameOn(screen._localPlayerCards));
        // Ten opponents meet nine cards: Hero 1 and Bot 1 to Bot 8 fill them in the order listed,
        // and Bot 9 gets none.
        Assert.Equal(["Hero 1", .. Enumerable.Range(1, 8).Select(i => $"Bot {i}")], Names(screen._enemyPlayerCards));
    }

    [Fact]
    public void Without_an_entry_for_the_local_player_its_card_stays_empty_and_a_warning_says_why()
    {
        var screen = Show(PlayersScreen.FreeForAll(), [Player("A", "Ann"), Player("B", "Bob")]);

        Assert.Contains("The local player is not among the matched players.", TakeWarnings());
        Assert.Null(NameOn(screen._localPlayerCards));
        Assert.Equal(["Ann", "Bob", .. Enumerable.Repeat<string?>(null, 7)], Names(screen._enemyPlayerCards));
    }

    [Fact]
    public void Opposing_teams_sit_together_in_the_order_listed_and_fill_the_cards_from_the_first()
    {
        var screen = Show(PlayersScreen.Teams(), [
            Player("R1", "Red 1", team: 2), Player(_me, "Me", team: 1), Player("B1", "Blue 1", team: 1),
            Player("G1", "Green 1", team: 3), Player("G2", "Green 2", team: 3), Player("G3", "Green 3", team: 3),
            Player("R2", "Red 2", team: 2), Player("R3", "Red 3", team: 2),
        ]);

        // The local player is on team 1 but takes no card among his allies, which leaves Blue 1
        // alone there.
        Assert.Equal(["Blue 1", null, null, null], Names(screen._alliedPlayerCards));
        // Team 2 comes first because Red 1 is listed first, and Red 2 and Red 3 move up to him
        // from behind the Greens. Six opponents meet five cards, so Green 3 is left out.
        Assert.Equal(["Red 1", "Red 2", "Red 3", "Green 1", "Green 2"], Names(screen._enemyPlayerCards));
    }

    [Fact]
    public void A_name_that_looks_like_markup_shows_as_typed()
    {
        const string Typed = "<b>Rival</b>";
        var screen = Show(PlayersScreen.FreeForAll(), [Player("Rival", Typed), Player(_me, "Me")]);

        var label = screen._enemyPlayerCards[0]._playerNameLabel;
        // The text alone would prove nothing: with rich text on, the same string would be drawn
        // bold and without its tags.
        Assert.Equal((Typed, false), (label.Text, label.RichText));
    }

    private static MatchmakingPlayerInfo Player(string id, string name, int team = 0) => new()
    {
        HeroId = Ranged,
        SkinId = "",
        Level = 3,
        PlayerId = id,
        PlayerName = name,
        Rank = 0,
        Team = team,
    };

    /// <summary>
    /// Null means a hidden card, whatever text its label may still hold.
    /// </summary>
    private static string? NameOn(MatchPlayerCardView card) =>
        card.SceneObject.ActiveSelf ? card._playerNameLabel.Text : null;

    private static IEnumerable<string?> Names(MatchPlayerCardView[] cards) => cards.Select(NameOn);

    private MatchPlayersUIBootstrapController Show(SceneObject screen, List<MatchmakingPlayerInfo> players)
    {
        // The players have to be in the state before the screen is placed, as the controller fills
        // its cards during the steps that follow.
        Game.components.Get<MatchMaking>(mustBeEnable: false)!.lastState =
            new MatchmakingState("Test", Ranged, "", _me) { MatchedPlayers = players };
        screen.Place();
        Step(3);
        return screen.Get<MatchPlayersUIBootstrapController>()!;
    }
}
