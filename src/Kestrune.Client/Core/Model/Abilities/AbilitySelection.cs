namespace Kestrune.Core.Model;

public sealed class AbilitySelectionEvents : Events
{
    public Event onLoadoutUpdated = new();
}

/// <summary>The loadout as the menus see and edit it.</summary>
public sealed class AbilitySelection : MetaComponent
{
    private LocalPlayerData _localPlayerData = null!;
    private PlayerAbilities _playerAbilities = null!;
    private OnlineGateway _gateway = null!;

    public AbilitySelection(Game game, MetaComponentsContainer metaContainer) : base(game, metaContainer)
    {
        lifecycle.AddDependency<LocalPlayerData>(found => _localPlayerData = found);
        lifecycle.AddDependency<PlayerAbilities>(found => _playerAbilities = found);
        lifecycle.AddDependency<OnlineGateway>(found => _gateway = found);
        lifecycle.onObserve += () =>
            lifecycle.Observe(
                _localPlayerData.abilities.events.onEquippedAbilitiesUpdate, events.onLoadoutUpdated.Invoke);
    }

    public AbilitySelectionEvents events { get; } = new();

    /// <summary>In slot order; an empty slot holds none.</summary>
    public IReadOnlyList<AbilityDefinition?> selectedAbilities => _playerAbilities.GetAbilities();

    /// <summary>
    /// The ability that was last picked up. It is kept after the release, since a drop may follow that.
    /// </summary>
    public AbilityDefinition? draggedAbility { get; set; }

    public AbilityDefinition? GetLocalAbility(int slotIndex) => selectedAbilities.ElementAtOrDefault(slotIndex);

    public int? GetSlotOf(AbilityDefinition ability) =>
        _playerAbilities.TryGetEquippedSlotIndex(ability, out var slot) ? slot : null;

    public void DropAbilityOnSlot(int slotIndex)
    {
        if (draggedAbility is not null)
            Equip(draggedAbility, slotIndex);
    }

    /// <summary>An ability that is equipped already changes places with the one in that slot.</summary>
    public void Equip(AbilityDefinition ability, int slotIndex)
    {
        var previousSlot = GetSlotOf(ability);
        if (previousSlot == slotIndex || game.components.Get<AbilityDefinitions>().GetMetaData(ability).isLocked)
            return;

        if (previousSlot is { } vacated)
            _playerAbilities.Equip(GetLocalAbility(slotIndex), vacated);
        _playerAbilities.Equip(ability, slotIndex);
        _playerAbilities.SaveLoadout();
        events.onLoadoutUpdated.Invoke();
    }

    /// <summary>
    /// Fails without asking the backend when points or silver are missing, or while an upgrade is still on its way.
    /// </summary>
    public void TryPerformAbilityUpgrade(AbilityDefinition ability, Action onResult, Action onFailure)
    {
        var progress = game.components.Get<AbilityDefinitions>().GetMetaData(ability);
        if (progress.canLevelUp
            && !_localPlayerData.economy.TicketIsOpen<AbilityUpgradeTicket>()
            && game.components.Get<AbilityProgression>().CanAffordUpgrade(progress))
            _gateway.UpgradeAbility(ability.basic.codeName, onResult, onFailure);
        else
            onFailure();
    }
}
