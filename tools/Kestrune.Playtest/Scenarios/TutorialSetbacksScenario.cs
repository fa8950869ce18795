/*
 * Plays a new player's setbacks through two launches, run from the Launches list. The first
 * restarts the app mid-tutorial and then marks FTUE-01 complete through the API. The second relies
 * on that progress, since it goes straight to the second battle's prompts, loses once, retries,
 * and leaves the match after.
 */
using Kestrune.Core.Model;
using Kestrune.FeatureMatchMaking.View;
using Kestrune.FeatureNames;

namespace Kestrune.Playtest;

public sealed class TutorialSetbacksScenario : Scenario
{
    public override string Name => "tutorial-setbacks";
    public override string Description =>
        "A new player restarts in the first match, loses the second, retries it, and leaves the third";

    public override IReadOnlyList<Func<Player, Task>> Launches => [RestartAndSkipTheFirst, Play];

    private static async Task RestartAndSkipTheFirst(Player player)
    {
        await SignIn(player);
        await player.See("WELCOME", seconds: 60);

        var old = player.Game;
        old.RestartApp(0);
        // Game.Current may be null or still the old instance during the restart, so both are
        // rejected before any further click.
        await player.Until(() => Game.Current is { } game && game != old, "the game restarts");
        await player.Click("CONTINUE", seconds: 30);
        await player.See("WELCOME", seconds: 60);
        await player.PrepareAccount(api => api.Progression.CompleteFtueTutorialAsync("FTUE-01"));
    }

    private static async Task Play(Player player)
    {
        await SignIn(player);
        await BeginSecondBattle(player);

        // No blow can fell the player this early, so the fall is arranged.
        player.Hero.health.RequestHitpointChange(null, -player.Hero.health.hitPoints);
        await player.Click("LEAVE");
        await player.Click("PLAY AGAIN", seconds: 60);
        // Exactly one match must count as completed after the defeat, before the same battle
        // opening is played again.
        Assert.Equal(1, player.Game.localPlayerData.userJourney.MatchesCompleted);

        await BeginSecondBattle(player);
        // The stop condition is never true, so it cannot cut the battle short.
        await new Contender(player) { Hunts = true }.PlayUntil(() => false);
        await player.PassScreensUntil<MatchmakingScreenView>();

        await player.Click("GOT IT", seconds: 60);
        await player.Wait(8);
        await player.Press(Key.Escape);
        await player.Click("LEAVE MATCH");
        await player.PassScreensUntil<NameInputView>();
        await player.EnterName("Robin");
        await player.See("PLAY");
    }

    private static async Task SignIn(Player player)
    {
        await player.StartGame(skipTutorial: false);
        await player.Click("CONTINUE", seconds: 30);
    }

    /// <summary>
    /// Shared by the first try and the retry, so both must show the same prompts in this order.
    /// </summary>
    private static async Task BeginSecondBattle(Player player)
    {
        await GoOnAfter("teal token");
        await player.Hold(Key.W, seconds: 1.2f);
        await player.Click("GOT IT");
        await GoOnAfter("Five rivals");
        await player.Wait(4);

        async Task GoOnAfter(string words)
        {
            await player.See(words, seconds: 60);
            await player.Wait(2);
            await player.Press(Key.Enter);
        }
    }
}
