using Kestrune.Content.Collection;
using Kestrune.Content.Kit;
using Kestrune.FeatureLoadout.View;

namespace Kestrune.Client.Tests;

public sealed class AbilityDetailsLayoutTests : FightTest
{
    [Theory]
    [InlineData(1280, 720, "Claim the reward of level 19 to unlock it", true)]
    [InlineData(1024, 768, "Claim the reward of level 19 to unlock it", true)]
    [InlineData(2560, 1080, "Found in rewards", true)]
    [InlineData(1280, 720, "Fully upgraded", false)]
    [InlineData(1024, 768, "Fully upgraded", false)]
    public void The_reason_for_no_upgrade_reads_on_one_line_inside_the_panel_and_clear_of_the_slots(
        int width, int height, string status, bool isLocked)
    {
        var details = ScreenAt<AbilityDetailsView>(width, height, AbilityScreens.Details, enabled: false);
        (details._face._name.Text, details._statusLabel.Text) = ("Wall of Fire", status);
        details.upgradeButton.SceneObject.ActiveSelf = false;
        details._equipSection.ActiveSelf = !isLocked;
        Step();

        var label = details._statusLabel;
        var words = label.TextArea;
        var panel = details._description.SceneObject.Parent!.Rect.ScreenArea;
        Assert.True(label.TextSize.Y < label.FontSize * 1.6f, $"at {width}x{height} '{status}' takes more than a line");
        Assert.True(
            words.X >= panel.X && words.Max.X <= panel.Max.X,
            $"at {width}x{height} '{status}' at {words} runs past the panel at {panel}");
        if (!isLocked)
            Assert.False(
                words.Overlaps(details._equipSection.Rect.ScreenArea),
                $"at {width}x{height} '{status}' at {words} lies over the slots");
    }
}
