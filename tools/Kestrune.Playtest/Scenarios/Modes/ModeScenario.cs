/*
 * Runs a game mode's playtest in two launches: the first readies the account, and the second picks
 * the mode in the menu and hands over to the subclass's Play. Play begins at the main menu, where
 * EnterMatch finds its PLAY button, and may call EnterMatch again once it is back there.
 * SeeOutcome checks the banner of a decided match.
 */
using Kestrune.Core.Model;
using Kestrune.FeatureGameModesScreen;
using Kestrune.FeatureMainUI.View;
using Kestrune.FeatureMatchMaking.View;
using GameFeature = Kestrune.Orvel.StaticData.Definitions.GameFeature;

namespace Kestrune.Playtest;

/// <summary>A mode that has to be unlocked, and then chosen in the menu.</summary>
public abstract class ModeScenario(GameFeature mode) : Scenario
{
    public override bool IsLong => true;
    public override IReadOnlyList<Func<Player, Task>> Launches => [Unlock, ChooseAndPlay];
    public override TimeSpan WallTimeLimit => TimeSpan.FromMinutes(20);

    /// <param name="countIn">A picture to take a second into the count before the first round.</param>
    protected static async Task EnterMatch(Player player, bool botsStandStill = false, string? countIn = null)
    {
        // Set on each entry, so that idle bots do not carry over: after a match with
        // botsStandStill true, the next call with the default turns their brains on again.
        LetBotsPlay(player, !botsStandStill);
        await player.Click("PLAY");
        await player.SeeScreen<MatchmakingScreenView>();
        if (countIn is not null)
        {
            // While there is no arena or match yet, the state is null, which differs from
            // Starting, so the wait simply goes on.
            await player.Until(
                () => player.Game.components.GetOptional<Arena>()?.match?.roundState == RoundState.Starting,
                "the count begins");
            await player.Wait(1.2f);
            await player.Screenshot(countIn);
        }

        await player.UntilRoundStarts();
    }

    protected static void LetBotsPlay(Player player, bool theyPlay) =>
        player.Game.components.Get<DebugSettings>().disableBotBrain = !theyPlay;

    protected static async Task SeeOutcome(Player player, bool won, string picture)
    {
        await player.See(won ? "VICTORY!" : "DEFEAT");
        await player.Wait(1.2f);
        await player.Screenshot(picture);
    }

    protected abstract Task Play(Player player);

    private async Task Unlock(Player player)
    {
        await player.PrepareVeteran();
        await player.PrepareAccount(async api =>
        {
            await api.Cheats.AddExperienceAsync(player.Game.staticData.playerLevelProgression.experienceRequired[7]);
            await api.Cheats.UnlockFeatureAsync(mode);
            await api.Cheats.UnlockFeatureAsync(GameFeature.BattlePass);
        });
    }

    private async Task ChooseAndPlay(Player player)
    {
        await player.ReachMainMenu();
        await player.Click("Game modes button");
        await player.SeeScreen<GameModesScreenView>();
        // The label comes from the enum member's name, as GameFeature.GoldRush gives "GoldRush
        // card", so renaming the member breaks this click.
        await player.Click($"{mode} card");
        await player.Press(Key.Escape);
        await player.SeeScreen<MainMenuView>();
        await Play(player);
    }
}
