/*
 * Plays three team death matches in turn: one under the rules as they stand, one pushed into
 * overtime and one lost. The second and third change the mode's definition before entering their
 * match, and all three close through Finish, which follows the outcome banner, the podium and the
 * results. Each makes its Aftermath before the match, so that the account is read before any
 * reward. Kills are read from the Teams component, where the other team's kills serve as the
 * player's team's deaths.
 */
using Kestrune.Core.Model;
using Kestrune.Core.Network;
using Kestrune.FeatureEndMatch;
using Kestrune.FeatureTeams.Model;
using Kestrune.GameModeDeathMatch;
using GameFeature = Kestrune.Orvel.StaticData.Definitions.GameFeature;

namespace Kestrune.Playtest;

public sealed class DeathMatchScenario() : ModeScenario(GameFeature.DeathMatch)
{
    public override string Name => "death-match";
    public override string Description => "A team death match against bots, one that goes to overtime, and one lost";

    protected override async Task Play(Player player)
    {
        var (aftermath, contender) = (new Aftermath(player, "match"), new Contender(player));
        await EnterMatch(player);
        var teams = player.Arena.components.Get<Teams>();
        var (own, other) = (teams.Get(player.Hero.teamId)!, teams.GetFirstOtherTeam(player.Hero.teamId)!);
        // Three kills by both teams together put figures on the score for the picture; the play
        // then goes on to the end.
        await contender.PlayUntil(() => own.CountTeamKills() + other.CountTeamKills() >= 3);
        await player.Screenshot("score");
        await contender.PlayUntil(() => false);

        var (kills, deaths) = (own.CountTeamKills(), other.CountTeamKills());
        player.Report("score", $"{kills}:{deaths}");
        // Finish needs a clear winner, so a level score fails here instead of being taken for a
        // loss.
        Assert.NotEqual(kills, deaths);
        await Finish(player, aftermath, won: kills > deaths, "banner", lookAtStandings: true);
        await PlayOvertime(player);
        await Lose(player);
    }

    /// <summary>
    /// Hands out the definition held in the game's static data, so what a caller sets on it is
    /// there for later matches too.
    /// </summary>
    private static DeathMatchDefinition Rules(Player player) =>
        (DeathMatchDefinition)player.Game.staticData.gameModeDefinitionsByName[GameModeType.DEATH_MATCH];

    private static async Task PlayOvertime(Player player)
    {
        var aftermath = new Aftermath(player, "overtime");
        // Ten seconds against bots that stand still leave no time for a kill, so the match runs
        // out level and goes to overtime.
        Rules(player).gameMode.durationInSeconds = 10;
        await EnterMatch(player, botsStandStill: true);
        await player.See("Overtime, next kill wins the match");
        await player.Wait(3);
        // Three seconds on with no kill, overtime must still be running: it is the kill that ends
        // it, not the clock.
        Assert.True(player.Arena.components.Get<DeathMatch>().isInOvertime && !player.Arena.quitting);

        // The bots do not come to the hero, so it has to seek them out instead of gathering loot.
        await new Contender(player) { Hunts = true }.PlayUntil(() => false, seconds: 90);

        // Even bots that stand still strike back, so that kill may be theirs.
        var teams = player.Arena.components.Get<Teams>();
        var kills = teams.Get(player.Hero.teamId)!.CountTeamKills();
        // One kill in all decides overtime, so the score is 1:0 or 0:1, and the player's team has
        // won exactly when its own count is 1.
        Assert.Equal(1, kills + teams.GetFirstOtherTeam(player.Hero.teamId)!.CountTeamKills());
        await Finish(player, aftermath, won: kills == 1, "overtime-banner");
        // The match still counts as finished by timeout, although a kill settled it.
        Assert.Equal(ArenaQuitReason.GameModeFinishByTimeout, aftermath.Match.arenaQuitReason);
    }

    /// <summary>The first kill decides, and the hero stands unarmed in the other team's camp.</summary>
    private static async Task Lose(Player player)
    {
        // Sets the duration again, since the ten seconds of the overtime match would otherwise
        // still hold.
        var (aftermath, rules) = (new Aftermath(player, "lost"), Rules(player));
        (rules.gameMode.durationInSeconds, rules.deathMatch.killCountToWin) = (180, 1);
        await EnterMatch(player, botsStandStill: true);
        var camp = player.Opponents.First().position;
        // With one kill enough to win, a hero that struck back could end the match in its own
        // favour.
        player.Hero.events.onModifyDefinition += hero => hero.attack.disabled.Set();
        await player.WalkUntil(
            camp, () => player.Arena.quitting || (camp - player.Hero.position).Length() < 3, "it is in their camp");
        // The bots are released only once the hero is among them, so that it is not met on the
        // way.
        LetBotsPlay(player, true);
        await player.Until(() => player.Arena.quitting, "the hero is slain", seconds: 60);

        var score = player.World.Scenes.Find<DeathMatchScoreUIController>()!;
        // The focused team is the player's, so its score stays at 0 beside the single kill of the
        // other.
        Assert.Equal(("0", "1"), (score._focusedTeamScore.Text, score._otherTeamScore.Text));
        await Finish(player, aftermath, won: false, "lost-banner");
        Assert.Equal(ArenaQuitReason.GameModeFinish, aftermath.Match.arenaQuitReason);
    }

    /// <summary>
    /// Follows the end of a match in the order its screens appear. The arena must already be
    /// quitting or about to, and the call returns at the main menu, ready for the next match.
    /// </summary>
    private static async Task Finish(
        Player player, Aftermath aftermath, bool won, string picture, bool lookAtStandings = false)
    {
        await SeeOutcome(player, won, picture);
        if (lookAtStandings)
            await player.LookAtEverySize("standings", () => SeeStandingsClear(player));
        // The winners stand on the podium either way; a loss names them, and only a win is cheered.
        var winners = won ? "YOUR TEAM WON" : $"TEAM {aftermath.Match.winningTeamName!.ToUpperInvariant()} WON";
        await aftermath.SeePodium<DeathMatchPodiumView>(winners, cheers: won);
        var ranks = aftermath.Own.gameModeResult;
        // Ranks count from zero: the winning team must read (0, 0, true) and the losing one (1, 1,
        // false).
        Assert.Equal((won ? 0 : 1, won ? 0 : 1, won), (ranks.teamRank, ranks.trophyRank, ranks.ConsiderAsWinner));
        await aftermath.SeeResults(won ? "Won" : "Lost");
    }

    /// <summary>The standings that open at the end keep to the screen, clear of the banner, the map and the score.</summary>
    private static void SeeStandingsClear(Player player) => StandingsSteps.SeeClear(
        player,
        player.World.Scenes.Find<DeathMatchResultsDialog>()!,
        player.World.Scenes.Find<EndMatchToasterController>()!.victoryObject.FindDescendant("Banner"),
        player.World.Scenes.Find<DeathMatchScoreUIController>()?.SceneObject);
}
