namespace Kestrune.Core.Model;

// A modifier subscribes to onModifyDefinition while it is active. Whenever one comes or goes, the modified definition
// is derived afresh from the shared one, so no modifier ever has to undo anything.
public sealed partial class Character
{
    private static readonly (HeroUpgradableStat Upgrade, CharacterDeetType Stat)[] UpgradedStats =
    [
        (HeroUpgradableStat.health, CharacterDeetType.MaxHealth),
        (HeroUpgradableStat.damage, CharacterDeetType.PrimaryAttackDamage),
        (HeroUpgradableStat.range, CharacterDeetType.AttackConeRange),
        (HeroUpgradableStat.attackRate, CharacterDeetType.PrimaryAttackPeriod),
        (HeroUpgradableStat.accuracy, CharacterDeetType.AttackConeWidth),
    ];

    /// <summary>Shared by every character of the hero: never edit it.</summary>
    public CharacterDefinition unmodifiedDefinition { get; private set; } = null!;

    public CharacterDefinition modifiedDefinition { get; } = new();

    public CharacterClassDefinition classDefinition =>
        field ??= arena.characters.classDefinitions.Get(unmodifiedDefinition.setup.className);

    public bool invunerable => modifiedDefinition.health.invulnerable;
    public bool isAbilitiesDisabled => modifiedDefinition.abilities.disabled;
    public bool isAttackDisabled => modifiedDefinition.attack.disabled;
    public bool isMovementDisabled => modifiedDefinition.movement.movementDisabled;
    public bool cannotBeTargeted => modifiedDefinition.targeting.immune;
    public bool targetingDisabled => modifiedDefinition.targeting.disabled;

    /// <summary>For callers that changed something the modifiers read.</summary>
    public void ForceModifyDefinition() => events.onModifyDefinition.SubscribersChanged?.Invoke();

    /// <summary>Lets this character, as an attacker, edit a copy of its opponent's definition.</summary>
    public CharacterDefinition GetModifiedOpponentsDefinition(CharacterDefinition definition)
    {
        ModifyOpponentsDefinition(definition);
        PostProcessModifiedDefinition(definition);
        return definition;
    }

    public void ModifyOpponentsDefinition(CharacterDefinition definition) =>
        events.onModifyOpponentsDefintion.Invoke(definition);

    /// <summary>An attack never lasts longer than its period.</summary>
    public void PostProcessModifiedDefinition(CharacterDefinition definition) =>
        definition.attack.duration.Min(deets.GetTotal(CharacterDeetType.PrimaryAttackPeriod));

    private void InitDefinitions()
    {
        unmodifiedDefinition = game.characterDefinitions.Get(playerSessionParameters.characterCodeName ?? "");
        unmodifiedDefinition.Validate();
        modifiedDefinition.Copy(unmodifiedDefinition);
    }

    private void ApplyUpgradeData()
    {
        var data = new HeroUpgradeData(unmodifiedDefinition, playerSessionParameters.heroUpgrades);
        foreach (var (upgrade, stat) in UpgradedStats)
            deets.AddBonus(stat, data.GetUpgradedValue(upgrade) - data.GetBaseStatValue(upgrade), GetHashCode());
    }

    private void ModifyDefinition()
    {
        modifiedDefinition.Copy(unmodifiedDefinition);
        check(
            events.onPreModifyDefinitionForLevelUpOnly.SubscriberCount < 2,
            "onPreModifyDefinition should only have CharacterLevel subscribed. Or maybe nothing");
        events.onPreModifyDefinitionForLevelUpOnly.Invoke(modifiedDefinition);
        events.onModifyDefinition.Invoke(modifiedDefinition);
        events.onPostModifyDefinition.Invoke(modifiedDefinition);
        PostProcessModifiedDefinition(modifiedDefinition);
    }
}
