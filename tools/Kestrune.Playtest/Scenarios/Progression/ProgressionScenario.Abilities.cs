/*
 * Covers the ability screens of the progression run: reading a locked ability, buying two levels
 * of Shield, and rearranging the loadout by drag and by button. Both steps reach cards through
 * AbilityCard, which scrolls them into sight, and judge the outcome by the local player data
 * through ShieldLevel and Loadout, not by the picture alone. Their results are relied on later,
 * when a match checks the same three abilities and a Shield of level 3.
 */
using Kestrune.Core.Model;
using Kestrune.FeatureLoadout.Controller;
using Kestrune.FeatureLoadout.View;
using Kestrune.FeatureMainUI.Controller;
using Kestrune.FeatureMainUI.View;

namespace Kestrune.Playtest;

public sealed partial class ProgressionScenario
{
    /// <summary>
    /// In slot order, as ChangeTheLoadout leaves it. The match steps compare the hero's abilities
    /// with this same list.
    /// </summary>
    private static readonly string[] ChosenLoadout = ["Healing", "Shield", "ThrowBomb"];

    private static string[] Loadout(Player player) => player.Game.components.Get<PlayerAbilities>().GetNames();

    private static int ShieldLevel(Player player) =>
        player.Game.localPlayerData.abilities.GetAbilityByCodeName("Shield").level;

    /// <summary>
    /// Needs the ability selection screen to be open, and waits for it. The card is scrolled to
    /// before it is returned, so that callers can click or drag it where it stands.
    /// </summary>
    private static async Task<SceneObject> AbilityCard(Player player, string codeName)
    {
        await player.SeeScreen<AbilitySelectionView>();
        var card = player.Game.components.Get<AbilityCarouselUIController>().GetAbilityCardByCodeName(codeName)!;
        await player.ScrollTo(card.SceneObject);
        return card.SceneObject;
    }

    private static async Task UpgradeAnAbility(Player player, FaultyProxy proxy)
    {
        await player.Click("ABILITIES");
        await ReadTheExplanation(player);
        await player.Click(await AbilityCard(player, "WallOfFire"));
        await player.See("Claim the reward of level 19");
        await player.LookAt("ability-locked");
        await player.Click("Back button");

        await player.Click(await AbilityCard(player, "Shield"));
        var upgrade = (await player.SeeScreen<AbilityDetailsView>()).upgradeButton.button;
        Assert.True(player.Sees("Collect 3 more points") && !upgrade.Interactable);

        // Enough for two levels, of which a double click must buy one.
        await player.PrepareAccount(api => api.Cheats.AddAbilityPointsAsync("Shield", 30));
        // The points were added while the details were open, so the button that was disabled above
        // must now have become usable without reopening the screen.
        await player.LookAtEverySize("ability-details");
        var silver = Silver(player);
        await player.DoubleClick(upgrade.SceneObject);
        await player.Wait(PurchaseButtonView.SecondsBetweenPurchases);
        // Level 1 becomes 2 for 40 silver. Had both clicks counted, the level would be 3 and more
        // silver would be gone.
        Assert.Equal((2, silver - 40), (ShieldLevel(player), Silver(player)));

        // The backend does its work, and only its answer is lost.
        await Fail(player, proxy, "/level-up", LoseTheAnswer, () => player.Click(upgrade));
        // The player saw an error, yet the purchase stands: level 3, and 75 more silver spent, 115
        // in all since the start.
        Assert.Equal((3, silver - 40 - 75), (ShieldLevel(player), Silver(player)));
        await GoHome(player);
        Assert.NotEqual("0", player.World.Scenes.Find<AbilitiesButtonNotificationDotController>()!._countLabel!.Text);
    }

    private static async Task ChangeTheLoadout(Player player)
    {
        await player.Click("Ability 2");
        var slots = (await player.SeeScreen<AbilitySelectionView>()).slots.ConvertAll(slot => slot.SceneObject);
        await player.LookAtEverySize("abilities");

        await player.Drag(await AbilityCard(player, "LightningBolt"), slots[0]);
        await player.Drag(await AbilityCard(player, "Shield"), await AbilityCard(player, "Dash"));
        // Neither drag gets its ability in: LightningBolt is not taken by slot 0, and Shield
        // dropped on another card does nothing to the slots.
        Assert.Equal(["FireBall", "Dash", "Healing"], Loadout(player));

        // The drag is made in single pointer steps so that a picture can be taken while the card
        // is held over the slot.
        var (card, slot) = ((await AbilityCard(player, "Shield")).Rect.ScreenArea, slots[1].Rect.ScreenArea);
        await player.Point(InputKind.PointerDown, card.Center);
        await player.Point(InputKind.PointerMove, slot.Center);
        await player.Screenshot("ability-dragged");
        await player.Point(InputKind.PointerUp, slot.Center);
        // Shield has just replaced Dash, giving FireBall, Shield, Healing. Dragging the third slot
        // onto the first swaps the two, giving Healing, Shield, FireBall.
        await player.Drag(slots[2], slots[0]);
        Assert.Equal(["Healing", "Shield", "FireBall"], Loadout(player));

        // The button route fills the third slot, so ThrowBomb takes FireBall's place and the list
        // equals ChosenLoadout.
        await player.Click(await AbilityCard(player, "ThrowBomb"));
        await player.Click("Equip R");
        await GoHome(player);
        Assert.Equal(ChosenLoadout, Loadout(player));
        Assert.True(player.Sees("BOMB") && !player.Sees("FIREBALL"));
    }
}
