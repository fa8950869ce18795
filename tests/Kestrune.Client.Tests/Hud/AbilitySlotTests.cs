namespace Kestrune.Client.Tests;

public sealed class AbilitySlotTests : AbilityTest
{
    [Fact]
    public void A_slot_laid_out_again_in_a_match_keeps_the_one_button_it_made()
    {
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
        for (var layout = 0; layout < 2; layout++)
        {
            slot.Initialize(new ArenaHudElementData(), new ArenaHUDElementSizesAsset());
            slot.Enable();
        }

        Assert.Single(made);
        Assert.Single(slot.SceneObject.GetAllInChildren<StandInButton>());
    }

    private sealed class StandInButton : Behaviour, IAbilityInputController
    {
        public void Setup(
            VeskAbilitySlotController slotController, Ability ability, ArenaHUDElementSizesAsset settings)
        {
        }
    }
}
