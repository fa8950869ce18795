namespace Kestrune.FeatureAbilityToken.Model;

[ConsumableStaticData(typeof(AbilityTokenStrategy))]
public sealed class AbilityTokenDefinition : ConsumableDefinition
{
    public int abilitySlot;

    public static string IdFor(int slot) => $"ability_token_slot_{slot + 1}";
}

/// <summary>Unlocks the ability in the token's slot, or upgrades it once it is unlocked.</summary>
public sealed class AbilityTokenStrategy(Game game, Arena arena) : ConsumableStrategy(game, arena)
{
    /// <summary>Whether a token would still give the ability something once those on the way have arrived.</summary>
    public static bool CanTakeToken(Ability ability, int onTheWay) => TokensItCanUse(ability) > onTheWay;

    /// <summary>
    /// The tokens for a slot that this peer asked for and has yet to apply, super tokens among them, and the upgrades
    /// it asked for and has yet to hear back.
    /// </summary>
    public static int TokensOnTheWay(ArenaConsumables consumables, Character character, int slot) =>
        character.abilities.UpgradesOnTheWay(slot) + (int)consumables.SumAskedFor(
            character, (consumables, slot), static (consumable, mine) =>
                consumable.strategy is UpgradeAbilitiesTokenStrategy
                || mine.consumables.DefinitionBy(consumable.definitionId) is AbilityTokenDefinition token
                    && token.abilitySlot == mine.slot
                    ? 1
                    : 0);

    // One for each level left, and one more for the unlock; a disabled ability at least takes one, that enables it.
    private static int TokensItCanUse(Ability ability)
    {
        var level = ability.currentLevel;
        var uses = level.canUpgrade ? level.max - level.gameplayLevel + (ability.unlocked ? 0 : 1) : 0;
        return ability.enabled ? uses : Math.Max(uses, 1);
    }

    /// <summary>
    /// On the character's own peer, for a token whose answer came after its hero fell: where the fallen leave their
    /// tokens, it goes back where it lay, and the hero gets nothing from it. A kind that comes back after every pick-up
    /// is on its way back already, on every peer: laid again too, it would be there twice.
    /// </summary>
    public static bool TryPutBackForTheFallen(Arena arena, Consumable token, Character character)
    {
        if (character.health.isAlive
            || arena.components.GetOptional<DropAbilityTokensOnCharacterDeath>() is not { } drops)
            return false;
        if (!arena.components.Get<ArenaConsumables>().ComesBack(token.definitionId))
            drops.PutBack(token);
        return true;
    }

    /// <summary>On the character's own peer; the others hear of it through the ability's calls.</summary>
    public static void ApplyToken(Character character, int slot, bool announce)
    {
        if (character.GetAbility(slot) is not { } ability)
            return;
        if (!ability.enabled)
            ability.TryEnable();
        if (ability.unlocked)
        {
            character.abilities.RequestUpgrade(slot, upgradeCost: 0, announce);
            return;
        }

        ability.UserClientRequestUnlock();
        if (ability.definition.passive)
            ability.RequestActivateAbilityEffect(character);
    }

    public override bool CanPickUp(Consumable consumable, Character character, bool withReasonMessage)
    {
        var slot = SlotOf(consumable);
        if (character.GetAbility(slot) is { } ability)
            return CanTakeToken(ability, TokensOnTheWay(arenaConsumables, character, slot));
        if (withReasonMessage)
            character.ShowUrgentMessageForLocalHuman("You have not setup an ability for that color");
        return false;
    }

    public override bool PickUp(Consumable consumable, Character character)
    {
        if (!character.isLocal || TryPutBackForTheFallen(arena, consumable, character))
            return true;

        // The asks still waiting were made after this one and weighed it already, so only the upgrades ahead of it
        // count: one of them may yet be lost to another hero. The ability may have changed since, as when it left its
        // slot.
        var slot = SlotOf(consumable);
        if (character.GetAbility(slot) is not { } ability
            || !CanTakeToken(ability, character.abilities.UpgradesOnTheWay(slot)))
        {
            softWarning(UncheckedPickUp);
            return false;
        }

        ApplyToken(character, slot, announce: true);
        return true;
    }

    private int SlotOf(Consumable consumable) =>
        Definition<AbilityTokenDefinition>(consumable.definitionId).abilitySlot;
}
