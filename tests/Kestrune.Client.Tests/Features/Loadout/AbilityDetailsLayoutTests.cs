/*
 * Lays out the ability details and selection screens at several screen sizes and measures the
 * drawn text against the areas around it. Each test fills its view, steps the world so that the
 * layout settles, and only then reads the screen areas that it compares.
 */
using Kestrune.Content.Collection;
using Kestrune.FeatureLoadout.Model;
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
        // The status is read without the upgrade button, and the slots are shown only for an
        // unlocked ability.
        details.upgradeButton.SceneObject.ActiveSelf = false;
        details._equipSection.ActiveSelf = !isLocked;
        Step();

        var label = details._statusLabel;
        var words = label.TextArea;
        var panel = details._description.SceneObject.Parent!.Rect.ScreenArea;
        // Two lines would stand about two font sizes high or more, so 1.6 lets one line's spacing
        // through and catches a wrap.
        Assert.True(label.TextSize.Y < label.FontSize * 1.6f, $"at {width}x{height} '{status}' takes more than a line");
        Assert.True(
            words.X >= panel.X && words.Max.X <= panel.Max.X,
            $"at {width}x{height} '{status}' at {words} runs past the panel at {panel}");
        // A locked ability's slots are inactive here, so there is nothing for the words to cover.
        if (!isLocked)
            Assert.False(
                words.Overlaps(details._equipSection.Rect.ScreenArea),
                $"at {width}x{height} '{status}' at {words} lies over the slots");
    }

    // Every ability's name on its card, the longest among them, reads whole within its room under the art, in from the
    // card's sides by a margin that the eye sees as one.
    [Theory]
    [MemberData(nameof(ScreenShapes))]
    public void Every_ability_s_name_stands_in_from_its_card_s_sides(int width, int height)
    {
        const float Margin = 10;
        var selection = AbilitiesOfAPlayerWith(experience: 0);
        var abilities = Game.components.Get<AbilityDefinitions>().definitionsExposedToUser
            .Select(ability => AbilityEntry.Of(ability, selection)).ToList();

        var screen = ScreenAt<AbilitySelectionView>(width, height, AbilityScreens.Selection);
        ((IDataView<AbilitySelectionView.Data>)screen).InjectData(new(abilities));
        Step(2);

        // The loop below would pass with no cards at all, so the long name must be found among
        // them first.
        Assert.Contains(screen.carousel.cards, card => card._face._name.Text == "Dragon's Breath");
        foreach (var card in screen.carousel.cards)
        {
            var name = card._face._name;
            var (words, face) = (name.TextArea, card.goToDetailsButton.Rect.ScreenArea);
            // Margin is in the card's own units, so it is scaled by the card's size on screen: a
            // card 200 wide drawn 100 pixels wide turns 10 into 5.
            var margin = Margin * face.Width / card.goToDetailsButton.Rect.Size.X;
            Assert.False(name.Overflows, $"at {width}x{height} '{name.Text}' overflows its room under the art");
            Assert.True(
                words.X >= face.X + margin && words.Max.X <= face.Max.X - margin,
                $"at {width}x{height} '{name.Text}' at {words} comes nearer than {margin} px to its card at {face}");
        }
    }
}
