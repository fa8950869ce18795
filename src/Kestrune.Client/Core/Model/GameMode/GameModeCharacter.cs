using Kestrune.FeatureHealOnKill.Model;

namespace Kestrune.Core.Model;

/// <summary>
/// Gives a hero what a mode gives every hero: its fixed abilities, the player's own, and healing by kills.
/// </summary>
public abstract class GameModeCharacter : CharacterComponent
{
    protected GameModeCharacter(Game game, Arena arena, Character character, GameModeDefinition definition)
        : base(game, arena, character)
    {
        gameModeDefinition = definition;
        lifecycle.AddDependency<CharacterAbilitiesEnabled>();
        lifecycle.onInitialize += Equip;
    }

    public GameModeDefinition gameModeDefinition { get; }

    /// <summary>Asks for the loadout chosen in the menu. Runs only on the peer that simulates the hero.</summary>
    protected virtual void SetupDynamicAbilities()
    {
        foreach (var (slot, id) in (character.playerSessionParameters.abilities ?? []).Index())
        {
            if (id != AbilityId.None && !character.HasAbility(id))
                character.abilities.RequestSetupAbility(id, slot);
        }
    }

    protected abstract void AddGameModeSpecificAbilities(List<AbilitySlotBind> defaultAbilities);

    protected void MoveFocusOnDeath(AutopsyReport report)
    {
        if (gameModeDefinition.respawn.observerModeEnabled
            && arena.GetFocusedCharacter() is { } focus && focus.IsThisCharacter(report.character))
        {
            focus.ConsiderSwitchOnDeath(report);
        }
    }

    private void Equip()
    {
        List<AbilitySlotBind> defaults =
        [
            new((int)Ability.AbilityIndex.Jump, AbilityId.Jump),
            new((int)Ability.AbilityIndex.Regenerate, AbilityId.Regenerate),
        ];
        AddGameModeSpecificAbilities(defaults);
        character.abilities.SetDefaultAbilities(defaults);
        if (isLocal)
            SetupDynamicAbilities();

        var share = gameModeDefinition.gameMode.hpRecoveryAfterKill;
        if (share > 0)
            character.components.AddEnabled(new HealOnKill(game, arena, character, share));
    }
}
