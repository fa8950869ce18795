/*
 * Handles the token that serves all abilities together. CanPickUp agrees as soon as one slot can
 * take a token; PickUp checks that again on the picker's own peer and then applies a token to each
 * slot. The rules for a single token come from AbilityTokenStrategy.
 */
using Kestrune.FeatureAbilityToken.Model;

namespace Kestrune.FeatureConsumables.Model;

[ConsumableStaticData(typeof(UpgradeAbilitiesTokenStrategy))]
public sealed class UpgradeAbilitiesTokenDefinition : ConsumableDefinition;

/// <summary>The super token, which counts as a token for every ability at once.</summary>
public sealed class UpgradeAbilitiesTokenStrategy(Game game, Arena arena) : ConsumableStrategy(game, arena)
{
    public static bool IsAbilityUpgradable(Ability? ability) =>
        ability is { enabled: true, unlocked: true, currentLevel.canUpgrade: true };

    public override bool CanPickUp(Consumable consumable, Character character, bool withReasonMessage)
    {
        // Only chooses the message. An empty slot doesn't refuse the token while another slot can
        // take one.
        var anyMissing = false;
        for (var slot = 0; slot < Character.MAX_ABILITY_COUNT; slot++)
        {
            // Picking it up enables a disabled ability, and unlocks a locked one.
            if (character.GetAbility(slot) is not { } ability)
                anyMissing = true;
            else if (AbilityTokenStrategy.CanTakeToken(
                         ability, AbilityTokenStrategy.TokensOnTheWay(arenaConsumables, character, slot)))
                return true;
        }

        if (withReasonMessage)
            character.ShowUrgentMessageForLocalHuman(
                anyMissing ? "You have not setup an ability" : "You can't take this super token");
        return false;
    }

    public override bool PickUp(Consumable consumable, Character character)
    {
        // Neither case applies a token here, so both leave before the check: another peer only
        // reports success, and a token put back isn't spent.
        if (!character.isLocal || AbilityTokenStrategy.TryPutBackForTheFallen(arena, consumable, character))
            return true;
        if (!ensure(CanPickUp(consumable, character, withReasonMessage: false), UncheckedPickUp))
            return false;
        if (character.isLocalHumanPlayer)
            arena.ShowHUDMessage(HUDMessageTypes.Supertoken, "Super Token!");
        // Covers every slot, including those that CanPickUp passed over. The single message above
        // stands for them all, so each is applied without its own.
        for (var slot = 0; slot < Character.MAX_ABILITY_COUNT; slot++)
            AbilityTokenStrategy.ApplyToken(character, slot, announce: false);
        return true;
    }
}
