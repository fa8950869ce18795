namespace Kestrune.Core.Model;

public sealed class AbilitySelectionEvents : Events
{
    public Event onLoadoutUpdated = new();
}

/// <summary>The loadout as the menus see it.</summary>
public sealed class AbilitySelection : MetaComponent
{
    private LocalPlayerData _localPlayerData = null!;
    private PlayerAbilities _playerAbilities = null!;

    public AbilitySelection(Game game, MetaComponentsContainer metaContainer) : base(game, metaContainer)
    {
        lifecycle.AddDependency<LocalPlayerData>(found => _localPlayerData = found);
        lifecycle.AddDependency<PlayerAbilities>(found => _playerAbilities = found);
        lifecycle.onObserve += () =>
            lifecycle.Observe(
                _localPlayerData.abilities.events.onEquippedAbilitiesUpdate, events.onLoadoutUpdated.Invoke);
    }

    public AbilitySelectionEvents events { get; } = new();

    /// <summary>In slot order; an empty slot holds none.</summary>
    public IReadOnlyList<AbilityDefinition?> selectedAbilities => _playerAbilities.GetAbilities();

    public AbilityDefinition? GetLocalAbility(int slotIndex) => selectedAbilities.ElementAtOrDefault(slotIndex);
}
