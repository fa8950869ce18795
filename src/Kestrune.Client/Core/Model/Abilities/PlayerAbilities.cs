/*
 * Keeps the loadout as a list in which the index is the slot and null is an empty slot.
 * Initialization fills it from the stored loadout or the initial abilities; after that, Equip
 * changes only this list. SaveLoadout must follow for an edit to reach the player data and the
 * session parameters, and it does so only when the selection is valid.
 */
namespace Kestrune.Core.Model;

/// <summary>The local player's loadout, as the menus edit it.</summary>
public sealed class PlayerAbilities : GameComponent
{
    public const int MAX_ABILITIES = 3;

    /// <summary>
    /// Grows when a higher slot is used and does not shrink, so unequipping leaves a null and the
    /// other abilities keep their slots.
    /// </summary>
    private readonly List<AbilityDefinition?> _abilities = [];
    private LocalPlayerData _localPlayerData = null!;
    private AbilityDefinitions _abilityDefinitions = null!;

    public PlayerAbilities(Game inGame) : base(inGame)
    {
        lifecycle.AddDependency<LocalPlayerData>(found => _localPlayerData = found);
        lifecycle.AddDependency<AbilityDefinitions>(found => _abilityDefinitions = found);
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += () => lifecycle.Observe(
            _localPlayerData.abilities.events.onEquippedAbilitiesUpdate, SetAbilitiesInSessionParameters);
    }

    private IEnumerable<AbilityDefinition> equipped => _abilities.OfType<AbilityDefinition>();

    public void Equip(AbilityDefinition? definition, int slot)
    {
        // Equipping slot 4 of a three-slot list first pads it to five entries, leaving slot 3
        // empty.
        PadTo(slot + 1);
        _abilities[slot] = definition;
    }

    public void UnequipFrom(int slot) => Equip(null, slot);
    public AbilityDefinition? GetAbility(int slot) => _abilities[slot];
    /// <summary>
    /// This is the live list, not a copy: a caller that holds on to it sees later edits.
    /// </summary>
    public IReadOnlyList<AbilityDefinition?> GetAbilities() => _abilities;

    /// <summary>
    /// When the ability is not equipped, the result is false and slot is -1.
    /// </summary>
    public bool TryGetEquippedSlotIndex(AbilityDefinition definition, out int slot) =>
        (slot = _abilities.IndexOf(definition)) >= 0;

    public bool HasEmpty() => _abilities.Contains(null);
    public bool AreAbilitiesEmpty() => !equipped.Any();
    public string GetName(int slot) => _abilities[slot]?.basic.codeName ?? "";
    public string[] GetNames() => [.. Enumerable.Range(0, _abilities.Count).Select(GetName)];
    /// <summary>
    /// Empty slots do not count against the selection, but at least one ability must be there.
    /// </summary>
    public bool IsAbilitiesSelectionValid() => !AreAbilitiesEmpty() && equipped.All(CheckAbilityOwnership);

    public bool CheckAbilityOwnership(AbilityDefinition? definition)
    {
        check(definition is not null, "calling CheckAbilityOwnership with null ability");
        // Having a record of the ability is not enough; the record must also be valid.
        return _localPlayerData.abilities.TryGetAbilityByCodeName(definition.basic.codeName, out var item)
            && item.IsValid;
    }

    /// <summary>
    /// A loadout that is empty, or holds an ability the player lacks, is neither saved nor published.
    /// </summary>
    public void SaveLoadout()
    {
        if (!IsAbilitiesSelectionValid())
            return;
        _localPlayerData.abilities.SaveEquippedAbilities(_abilities);
        SetAbilitiesInSessionParameters();
    }

    /// <summary>Empty slots are left out, so the abilities after one move down.</summary>
    public void SetAbilitiesInSessionParameters() =>
        game.localPlayerSessionParameters.abilities = [.. equipped.Select(definition => definition.id)];

    private void HandleInitialize()
    {
        // A stored loadout with nothing but None counts as no loadout, and the initial abilities
        // are used. With one real id among them, the None entries become empty slots instead.
        var stored = _localPlayerData.abilities.equipped.ToArray();
        _abilities.AddRange(stored.Any(id => id != AbilityId.None)
            ? stored.Select(id => id == AbilityId.None ? null : Known(id.ToString()))
            : game.staticData.playerLevelProgression.initialAbilities.Select(Known));
        PadTo(MAX_ABILITIES);
        SetAbilitiesInSessionParameters();
    }

    // The stored loadout comes from the backend, and may name an ability that this data no longer has.
    private AbilityDefinition? Known(string codeName)
    {
        var definition = _abilityDefinitions.Get(codeName, optional: true);
        if (definition is null)
            softWarning($"The loadout names the unknown ability {codeName}; its slot stays empty.");
        return definition;
    }

    /// <summary>
    /// Only ever adds: a list that is already long enough, or longer, stays as it is.
    /// </summary>
    private void PadTo(int count)
    {
        while (_abilities.Count < count)
            _abilities.Add(null);
    }
}
