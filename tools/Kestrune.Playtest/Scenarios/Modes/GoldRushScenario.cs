using Kestrune.Core.Model;
using Kestrune.FeatureEndMatch;
using Kestrune.FeatureMainUI.View;
using Kestrune.GameModeGoldRush;
using Kestrune.VeskInput;
using GameFeature = Kestrune.Orvel.StaticData.Definitions.GameFeature;

namespace Kestrune.Playtest;

public sealed class GoldRushScenario() : ModeScenario(GameFeature.GoldRush)
{
    public override string Name => "gold-rush";
    public override string Description => "A race for gold against bots, and one lost";

    protected override async Task Play(Player player)
    {
        var (aftermath, contender) = (new Aftermath(player, "rush") { UsesKeys = true }, new Contender(player));
        await EnterMatch(player);
        var (rush, began) = (player.Arena.components.Get<GoldRush>(), Clock.Now);
        await contender.PlayUntil(() => rush.leader?.gold.amount > rush.GetGoldMax / 3);
        await player.Screenshot("race");
        await contender.PlayUntil(() => false);

        var king = rush.leader!;
        player.Report("winningGold", king.gold.amount);
        player.Report("matchSeconds", (int)(Clock.Now - began));
        await SeeOutcome(player, won: king == player.Hero, "banner");
        Assert.True(player.Sees(king.displayName));

        await aftermath.SeeRankedPodium<GoldRushPodiumView>();
        var ranked = aftermath.Match.characterMatchResults.OrderBy(each => each.gameModeResult.matchRank).ToList();
        Assert.Equal(ranked.Select(each => each.gold).OrderDescending(), ranked.Select(each => each.gold));
        Assert.True(ranked[0].gameModeResult.ConsiderAsWinner && ranked[0].gold > 0);
        await aftermath.SeeResults("Total gold");
        await OpenTheStandings(player);
        await Lose(player);
    }

    /// <summary>
    /// A short race that a bot wins while the hero stands by unarmed: the winner's name is over the podium, and nothing
    /// is cheered.
    /// </summary>
    private static async Task Lose(Player player)
    {
        var aftermath = new Aftermath(player, "lost");
        ((GoldRushDefinition)player.Game.staticData.gameModeDefinitionsByName[GameModeType.GOLD_RUSH])
            .goldRush.goldToWin = 600;
        await EnterMatch(player);
        player.Hero.events.onModifyDefinition += hero => hero.attack.disabled.Set();
        await player.Until(() => player.Arena.quitting, "a bot wins the race", seconds: 180);
        await SeeOutcome(player, won: false, "lost-banner");

        await aftermath.SeeRankedPodium<GoldRushPodiumView>();
        Assert.False(aftermath.Own.gameModeResult.ConsiderAsWinner, "The hero won without a blow.");
        await aftermath.SeeResults("Total gold");
    }

    /// <summary>
    /// Opened by a click on the race in mid-match, the longest standings of any mode cover neither the map nor the
    /// touch controls, nor the race, with the controls of either hand. In a match of its own, left as soon as it is
    /// seen, so that the race above keeps its course.
    /// </summary>
    private static async Task OpenTheStandings(Player player)
    {
        await EnterMatch(player, botsStandStill: true);
        await SeeTheStandings(player, "race-standings");

        await player.Press(Key.Escape);
        await player.Click("EDIT LAYOUT");
        await player.Click((await player.SeeScreen<CustomizableHUDView>()).swapToggle);
        await player.Click("SAVE");
        await player.Click("Back button");
        await SeeTheStandings(player, "left-handed-standings");

        await player.Press(Key.Escape);
        await player.Click("LEAVE MATCH");
        await player.PassScreensUntil<MainMenuView>();
    }

    private static async Task SeeTheStandings(Player player, string picture)
    {
        var (race, standings) = (player.World.Scenes.Find<GoldRushPositionUIController>()!.SceneObject,
            player.World.Scenes.Find<GoldRushResultsDialog>()!);
        await player.Click(race);
        await player.Until(() => standings.isShown, "the standings open");
        await player.Wait(0.3f);
        await player.LookAtEverySize(picture, () => StandingsSteps.SeeClear(player, standings, race));
        await player.Click("OK");
        await player.Until(() => !standings.isShown, "the standings close");
    }
}
