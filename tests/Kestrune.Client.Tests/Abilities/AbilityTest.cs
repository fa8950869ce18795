namespace Kestrune.Client.Tests;

/// <summary>A fight in which characters can be given the game's real abilities.</summary>
public abstract class AbilityTest : FightTest
{
    protected AbilityTest()
    {
        AddRealAbilities();
        Arena.events.LocalPlayerEnteredRoom(1);
    }

    internal static Ability Give(Character character, AbilityId id, int slot = 0, bool unlocked = true)
    {
        var instance = World.Current.Library.Get<Template>($"{id}Ability").InstantiateInactive(character.transform);
        instance.Require<IAbilityController>().abilityIndex = slot;
        CharacterBaseController.SetCharacterReferencesInInstance(instance, character);
        instance.ActiveSelf = true;
        var ability = character.GetAbility(slot)!;
        if (unlocked)
            ability.UserClientRequestUnlock();
        return ability;
    }

    protected static AbilityId[] EffectsOn(Character character) =>
        [.. character.components.GetAll<AbilityEffect>().Select(effect => effect.ability.id).Order()];

    /// <summary>Presses the button, and waits until an ordinary cast has started its effect.</summary>
    protected void Cast(Ability ability)
    {
        ability.character.ActivateAbility(ability.abilityIndex);
        Step();
        ability.character.ClearLateUpdateFlags();
        Play(MathF.Max(ability.castingTime, 0) + 0.1f);
    }
}
