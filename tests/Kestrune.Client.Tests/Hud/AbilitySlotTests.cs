/*
 * Checks that laying out an ability slot again does not make a second button, and that the
 * countdown on a busy button rounds to tenths, so that 7.96 reads 8.0 while 0.04, which would read
 * 0.0, is left blank.
 */
namespace Kestrune.Client.Tests;

public sealed class AbilitySlotTests : AbilityTest
{
    [Fact]
    public void A_slot_laid_out_again_in_a_match_keeps_the_one_button_it_made()
    {
        // The template makes a new object at each use, so a second button would be a separate one
        // and could be counted.
        var button = new Template("Button", () => new SceneObject().With(new StandInButton()));
        var input = new VeskLocalCharacterInputController
        {
            activeAbilityPrefab = button,
            harAbilityPrefab = button,
            passiveAbilityPrefab = button,
        };
        var slot = new VeskAbilitySlotController
        {
            config = new(
                ArenaHudElement.AbilityYellow, Ability.AbilityIndex.AbilitySlotYellow, Key.Q, Color.White, Color.White),
        };
        new SceneObject("Slot").With(slot).Place();
        List<IAbilityInputController> made = [];

        slot.SetupAbilityController(input, Give(Spawn(), AbilityId.FireBall), made.Add);
        // The second pass is the repeated layout under test; one pass would not show a duplicate.
        for (var layout = 0; layout < 2; layout++)
        {
            slot.Initialize(new ArenaHudElementData(), new ArenaHUDElementSizesAsset());
            slot.Enable();
        }

        // Two counts are needed: the callback reports buttons handed out, the search finds those
        // left under the slot.
        Assert.Single(made);
        Assert.Single(slot.SceneObject.GetAllInChildren<StandInButton>());
    }

    // A cast held past its casting time counts below zero until the button is let go, and the state just entered
    // reads zero until its first update: neither is a time to show.
    [Theory]
    [InlineData(7.96f, "8.0")]
    [InlineData(0.26f, "0.3")]
    [InlineData(0.04f, "")]
    [InlineData(0f, "")]
    [InlineData(-0.4f, "")]
    [InlineData(Ability.INFINITE_DURATION, "")]
    public void A_busy_button_counts_down_in_tenths_and_shows_nothing_when_nothing_is_left(float seconds, string text) =>
        Assert.Equal(text, VeskActiveAbilityInputController.TimeText(seconds));

    /// <summary>
    /// Implements the interface with an empty Setup, so no real button's needs come into the test.
    /// </summary>
    private sealed class StandInButton : Behaviour, IAbilityInputController
    {
        public void Setup(
            VeskAbilitySlotController slotController, Ability ability, ArenaHUDElementSizesAsset settings)
        {
        }
    }
}
