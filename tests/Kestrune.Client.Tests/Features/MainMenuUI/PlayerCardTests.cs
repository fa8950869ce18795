using Kestrune.Content.Menus;
using Kestrune.FeatureMainUI.Controller;

namespace Kestrune.Client.Tests;

public sealed class PlayerCardTests : FightTest
{
    [Fact]
    public void The_longest_name_stays_clear_of_the_count_of_rewards_to_claim()
    {
        // Only its layout is looked at: its controller waits for the player's data, which never comes.
        Add(new MetaComponentsContainer(Game));
        var card = MainMenuScreen.PlayerCard().Place().Require<PlayerDataController>();
        card._playerName.Text = "WWWWWWWWWWWW";
        card._notificationBubble.SetNumber(3);
        Step();

        // The name shrinks to fit its line, so the line itself must end before the dot in the card's corner.
        var name = card._playerName.Rect.ScreenArea;
        var dot = card._notificationBubble._badge.Rect.ScreenArea;
        Assert.False(name.Overlaps(dot), $"the name at {name} runs under the count at {dot}");
    }
}
