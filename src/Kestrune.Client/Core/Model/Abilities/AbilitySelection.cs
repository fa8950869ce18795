namespace Kestrune.Core.Model;

public sealed class AbilitySelectionEvents : Events
{
    public Event onLoadoutUpdated = new();
}

/// <summary>The loadout as the menus see it.</summary>
public sealed class AbilitySelection : MetaComponent
{
    private LocalPlayerData _localPlayerData = null!;
    private AbilityDefinitions _abilityDefinitions = null!;

    public AbilitySelection(Game game, MetaComponentsContainer metaContainer) : base(game, metaContainer)
    {
        lifecycle.AddDependency<LocalPlayerData>(found => _localPlayerData = found);
        lifecycle.AddDependency<AbilityDefinitions>(found => _abilityDefinitions = found);
        lifecycle.onObserve += () =>
            lifecycle.Observe(_localPlayerData.abilities.events.onEquippedAbilitiesUpdate, events.onLoadoutUpdated.Invoke);
    }

    public AbilitySelectionEvents events { get; } = new();

    /// <summary>In slot order; an empty slot holds none.</summary>
    public IReadOnlyList<AbilityDefinition?> selectedAbilities => Array.ConvertAll(
        _localPlayerData.abilities.equipped.ToArray(), id => id == AbilityId.None ? null : _abilityDefinitions.Get($"{id}"));

    public AbilityDefinition? GetLocalAbility(int slotIndex) => selectedAbilities.ElementAtOrDefault(slotIndex);
}
