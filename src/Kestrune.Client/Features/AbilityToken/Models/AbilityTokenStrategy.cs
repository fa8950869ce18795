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
    public static bool CanTakeToken(Ability ability) => !ability.enabled || ability.currentLevel.canUpgrade;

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
        if (character.GetAbility(SlotOf(consumable)) is { } ability)
            return CanTakeToken(ability);
        if (withReasonMessage)
            character.ShowUrgentMessageForLocalHuman("You have not setup an ability for that color");
        return false;
    }

    public override bool PickUp(Consumable consumable, Character character)
    {
        if (!character.isLocal)
            return true;

        // Two tokens taken in one stride can both be asked for while only the first still fits.
        if (!CanPickUp(consumable, character, withReasonMessage: false))
        {
            softWarning(UncheckedPickUp);
            return false;
        }

        ApplyToken(character, SlotOf(consumable), announce: true);
        return true;
    }

    private int SlotOf(Consumable consumable) =>
        Definition<AbilityTokenDefinition>(consumable.definitionId).abilitySlot;
}
