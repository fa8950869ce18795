/*
 * Plays through the player's profile: claiming level rewards, reading why a later one is locked,
 * and changing the name. ClaimTheFirstLevelReward takes card 0 alone, through a failure and a
 * double click; once the caller has added experience, ClaimTheOtherLevelRewards goes on from card
 * 1. SeeWhyACardIsLocked measures the locked card's text on screen at several sizes. Rename then
 * tries a name that is too short, a failed save and a retry with the keyboard, and the new name is
 * looked for again in matches and in the next launch.
 */
using Kestrune.Core.Model;
using Kestrune.FeatureNames;
using Kestrune.FeatureProgression.View;
using RewardState = Kestrune.FeatureProgression.Controller.ProgressionRewardController.RewardState;

namespace Kestrune.Playtest;

public sealed partial class ProgressionScenario
{
    /// <summary>
    /// Six letters, within the 4 to 12 that the form accepts.
    /// </summary>
    private const string NewName = "Marian";

    private static async Task ClaimTheFirstLevelReward(Player player, FaultyProxy proxy)
    {
        // A feature whose level is reached, but whose reward is not yet claimed, asks only for the claim.
        await player.Click("DAILY");
        await player.See("Claim the reward of Level 2 to unlock Daily Rewards");
        await player.Click("Player card");
        var timeline = await player.SeeScreen<PlayerProfileProgressionView>();
        var card = timeline.GetRewardCard(0)!;
        Assert.Equal(RewardState.Ready, card.CurrentState);

        await Fail(player, proxy, "/claim", FaultyProxy.ServerError, () => player.Click(card._interactionButton));
        // The failure must leave the card claimable, otherwise the next claim could not be tried
        // on it.
        Assert.Equal(RewardState.Ready, card.CurrentState);

        await player.Wait(1);
        await player.DoubleClick(card._interactionButton.SceneObject);
        Assert.Contains("Shield", await player.Collect());
        // One request was spoiled and one came from the double click, so the count is 2. Both
        // clicks going through would make it 3.
        Assert.Equal((RewardState.Claimed, 2), (card.CurrentState, proxy.RequestsFor("/reward/0/claim")));

        // Card numbers run two behind the levels: card 0 belongs to level 2, card 8 to level 10
        // and card 9 to level 11.
        await player.Click(timeline.GetRewardCard(8)!._interactionButton);
        await player.See("Reach Level 10");
        await SeeWhyACardIsLocked(player, timeline);
        await GoHome(player);
    }

    /// <summary>The words on a locked card stand over that card, and not over the one in the middle of the screen.</summary>
    private static async Task SeeWhyACardIsLocked(Player player, PlayerProfileProgressionView timeline)
    {
        // The last size stays in force after the loop, so 1280x720 is what the following steps
        // find.
        foreach (var (width, height) in ((int, int)[])[(1024, 768), (2560, 1080), (1280, 720)])
        {
            await player.Resize(width, height);
            // The card after the one in the middle is in sight whole, so it is pressed where it stands.
            timeline.GetRewardCard(8);
            var card = timeline.GetRewardCard(9)!._interactionButton.SceneObject;
            await player.Wait(1);
            await player.Click(card);
            await player.See("Reach Level 11");
            await player.Wait(0.4f);
            await player.Screenshot($"level-reward-locked-{width}x{height}");
            // First throws if no readable label holds the words, so a missing text also fails the
            // step.
            var words = Sight.ReadableLabels().First(label => label.PlainText.Contains("Reach Level 11"));
            var (place, over) = (card.Rect.ScreenArea, words.SceneObject.Rect.ScreenArea.Center.X);
            // The centre of the words must lie strictly between the card's sides. With a card from
            // 500 to 700, words centred at 640 pass and words at 720 stand over a neighbour.
            Assert.True(
                place.Min.X < over && over < place.Max.X,
                $"At {width}x{height}, \"{words.PlainText}\" stands at {over}, beside its card from {place.Min.X} to "
                + $"{place.Max.X}.");
            // Its banner stands clear of its card's sides, and leaves the cards beside it in sight.
            var banner = words.SceneObject.Parent!.Rect.ScreenArea;
            // Asks for a margin of 4 on either side: on a card from 500 to 700 the banner must
            // stay within 504 to 696.
            Assert.True(
                place.Min.X + 4 <= banner.Min.X && banner.Max.X <= place.Max.X - 4,
                $"At {width}x{height}, the banner from {banner.Min.X} to {banner.Max.X} reaches the sides of its card "
                + $"from {place.Min.X} to {place.Max.X}.");
            // Vertically the banner may fill the card, and one unit of overhang is tolerated at
            // the top and the bottom.
            Assert.True(
                place.Min.Y - 1 <= banner.Min.Y && banner.Max.Y <= place.Max.Y + 1,
                $"At {width}x{height}, the banner from {banner.Min.Y} to {banner.Max.Y} stands out of its card.");
        }
    }

    private static async Task ClaimTheOtherLevelRewards(Player player)
    {
        await player.Click("Player card");
        var timeline = await player.SeeScreen<PlayerProfileProgressionView>();
        await player.LookAtEverySize("level-rewards");
        // Starts at 1 because card 0 is already claimed, and stops at the first card that is
        // missing or not ready. At level seven that means cards 1 to 5. Each reward is collected
        // before the next card is pressed.
        for (var index = 1; timeline.GetRewardCard(index) is { CurrentState: RewardState.Ready } card; index++)
        {
            await player.Click(card._interactionButton);
            await player.Collect();
        }

        var features = player.Game.localPlayerData.featureLocking;
        // Claiming the rewards, not just reaching the levels, is what should have opened these
        // modes.
        Assert.All(
            [GameModeType.DEATH_MATCH, GameModeType.GOLD_RUSH, GameModeType.DUEL],
            mode => Assert.True(features.IsFeatureUnlocked(mode), $"{mode} is locked"));
        await player.Click("OVERVIEW");
        await player.SeeScreen<PlayerProfileOverviewView>();
        await player.Click("Back button");
        await SeeMenu(player);
    }

    private static async Task Rename(Player player, FaultyProxy proxy)
    {
        await player.Click("Player card");
        await player.Until(() => player.Sees("OVERVIEW"), "the profile opens");
        // The profile can open on another tab, in which case RENAME is not in sight and the
        // overview has to be chosen first.
        if (!player.Sees("RENAME"))
            await player.Click("OVERVIEW");
        var profile = await player.SeeScreen<PlayerProfileOverviewView>();
        // Only PlayAMatch has been played by now. Moving this step behind another match would
        // change the number.
        Assert.Equal("1", profile._matches.Text);
        await player.LookAtEverySize("profile");

        await player.Click("RENAME");
        await player.SeeScreen<RenamePlayerView>();
        await player.Click("Close button");
        await player.Click("RENAME");
        var form = await player.SeeScreen<RenamePlayerView>();
        await player.Type(form.nameField, "Al");
        await player.Click("CONFIRM");
        await player.See("4 to 12 characters");
        await player.LookAt("rename");

        await player.Type(form.nameField, NewName);
        // Spoiled by hand and not through Fail, because the form reports this error itself and
        // there is no OK to press.
        proxy.Spoil("/name", FaultyProxy.ServerError);
        using (player.Provoke("Internal Server Error"))
        {
            await player.Click("CONFIRM");
            await player.See("could not be saved");
        }

        proxy.Mend();
        // The field has the keyboard again, and Enter in it sends the form once.
        var sent = proxy.RequestsFor("/name");
        Assert.True(form.nameField.HasFocus);
        await player.Press(Key.Enter);
        await player.Until(() => !form.IsAlive, "the form closes");
        // The count was taken after the spoiled attempt, so exactly one more request may come from
        // the Enter key.
        Assert.Equal(sent + 1, proxy.RequestsFor("/name"));
        Assert.Equal(NewName, profile._playerName.Text);
        await GoHome(player);
        Assert.True(player.Sees(NewName));
    }
}
