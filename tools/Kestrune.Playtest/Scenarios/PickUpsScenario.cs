/*
 * Plays one sandbox match with a veteran account and runs the hero over the pick-ups, checking
 * that each changes the hero's state and disappears from the arena. Play drives it all through two
 * local functions: Lies looks a kind up in the arena's collection of consumables, and Take runs to
 * it and waits for its effect. The order matters, because each pick-up must start without its
 * effect, and because the neutral token taken last fills the slot that DragOutOfSlot then empties.
 * DropGoldTwice ends the match by dropping two stacks of gold, which must merge before the hero
 * collects them.
 */
using Kestrune.Content.Matches;
using Kestrune.Core.Model;
using Kestrune.FeatureConsumables.Controller;
using Kestrune.FeatureConsumables.Model;
using Kestrune.FeatureGold.Controller;

namespace Kestrune.Playtest;

public sealed class PickUpsScenario : Scenario
{
    public override string Name => "pick-ups";
    public override string Description => "Walks over the sandbox's pick-ups, and sees each one work and come back";
    public override IReadOnlyList<Func<Player, Task>> Launches => [Play];

    private static async Task Play(Player player)
    {
        await player.PrepareVeteran();
        await player.EnterMatch("Sandbox", "SWIFTBLADE", bots: ["RANGER"], botsStandStill: true);
        await player.Until(() => player.Arena.combat.eventProcessingEnabled, "combat begins");
        var (hero, consumables) = (player.Hero, player.Arena.components.Get<ArenaConsumables>());
        await player.RunTo(new Vector3(-4, 0, -11));
        await player.Screenshot("pick-ups");

        // The hero is unhurt here, so half a second on the potion's place must leave it lying. The
        // same potion is taken further down, once the hero has lost health.
        await player.RunTo(SandboxArena.PlaceOf(SpawningType.HealthPotion));
        await player.Wait(0.5f);
        Assert.True(Lies(SpawningType.HealthPotion), "A healthy hero leaves the potion");
        await Take(SpawningType.SpeedPotion, () => hero.deets.CalculateVelocityBoons() > 1);
        await Take(SpawningType.GoldM, () => hero.gold.amount > 0);
        Assert.Equal($"{hero.gold.amount}", player.World.Scenes.Find<GoldOverlayUiController>()!._playerGoldLabel.Text);
        await Take(SpawningType.Armor, () => hero.armor.armorHitPoints > 0);
        await player.Screenshot("armor");

        // Without this damage the hero would be at full health, and Take would fail at once on its
        // check that the effect is not there yet. The short wait lets the loss arrive first.
        hero.health.RequestHitpointChange(null, -100);
        await player.Wait(0.1f);
        await Take(SpawningType.HealthPotion, () => hero.health.isFullHp);
        await player.RunTo(SandboxArena.Start);
        await player.Until(() => Lies(SpawningType.HealthPotion), "the potion comes back", seconds: 8);

        await Take(SpawningType.AbilityTokenNeutral, () => !hero.components.Get<ConsumableSlots>().All[0].isEmpty);
        await DragOutOfSlot(player);
        await DropGoldTwice(player, consumables);
        await player.LeaveMatch();

        bool Lies(SpawningType kind)
        {
            foreach (var consumable in consumables.consumablesCollection)
            {
                if (consumable.spawningType == kind)
                    return true;
            }

            return false;
        }

        // The effect must be absent before the run and present after it, so a condition that
        // already holds fails instead of passing unnoticed. Within two seconds the effect must
        // show and no consumable of that kind may lie in the arena.
        async Task Take(SpawningType kind, Func<bool> hasWorked)
        {
            Assert.False(hasWorked(), $"{kind} has worked before it was taken");
            await player.RunTo(SandboxArena.PlaceOf(kind));
            await player.Until(() => hasWorked() && !Lies(kind), $"{kind} is taken and works", seconds: 2);
        }
    }

    private static async Task DragOutOfSlot(Player player)
    {
        var slot = player.Hero.components.Get<ConsumableSlots>().All[0];
        // The consumable is kept before the drag, since the slot is empty afterwards and its id is
        // still needed to find the item in the arena.
        var (carried, widget) = (slot.consumable!, player.World.Scenes.Find<ConsumableSlotOverlayUIController>()!);
        Assert.True(widget.hasConsumable, "The slot shows no icon.");
        await player.RunTo(SandboxArena.Start);
        await player.Screenshot("carried");

        await player.Drag(widget.SceneObject.Rect.ScreenArea.Center, player.World.Screen.Size / 2);

        await player.Until(() => slot.isEmpty, "the item is dropped", seconds: 1);
        Assert.False(widget.hasConsumable);
        Assert.True(player.Arena.components.Get<ArenaConsumables>().consumablesCollection.Contains(carried.id));
    }

    private static async Task DropGoldTwice(Player player, ArenaConsumables consumables)
    {
        // The hero already carries gold from the earlier pick-up, so the check below compares
        // against this amount plus 25, and not against 25 alone.
        var (place, before) = (SandboxArena.Start + Vector3.Right * 4, player.Hero.gold.amount);
        consumables.RequestDropInGold(10, place, Quaternion.Identity);
        consumables.RequestDropInGold(15, place + Vector3.Forward, Quaternion.Identity);
        // The pattern accepts exactly one stack, worth 10 + 15 = 25. No stack, two separate ones
        // or a single stack of 10 keeps the wait going until it times out.
        await player.Until(() => Stacks() is [{ amount: 25 }], "the two stacks merge", seconds: 3);

        await player.RunTo(Stacks()[0].dropPosition);
        await player.Until(() => player.Hero.gold.amount == before + 25, "the merged stack is taken", seconds: 2);

        // Builds a fresh list at each call, so the wait above sees the merge happen and the run
        // goes to where the merged stack lies.
        List<Consumable> Stacks() =>
            [.. consumables.consumablesCollection.All.Where(each => each.strategy is GoldStackConsumableStrategy)];
    }
}
