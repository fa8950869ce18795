/*
 * Keeps the character's abilities in three collections that must agree: eight slots, a lookup by
 * code name and one by id. AbilityControllerCreated fills all three and RemoveAbility clears all
 * three, each notifying others afterwards. A press goes through ActivateAbility, which remembers
 * the slot until ClearLateUpdateFlags. RequestRemoveAbility merely raises an event, and the
 * ability stays usable until RemoveAbility runs.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Core.Model;

// The ability slots. The first three are the player's buttons; those after them hold what a game mode gives.
public sealed partial class Character
{
    public const int MAX_ABILITY_COUNT = 3;
    public const int NoAbilityActivated = -1;

    private const int SlotCount = 8;
    /// <summary>
    /// Equals what Array.FindIndex returns when nothing matches, so search results can be compared
    /// with it directly.
    /// </summary>
    private const int NoSlot = -1;

    private readonly Ability?[] _abilities = new Ability?[SlotCount];
    private readonly Dictionary<string, Ability> _abilitiesByCodeName = [];
    private readonly Dictionary<AbilityId, Ability> _abilitiesById = [];

    public Dictionary<string, Ability>.ValueCollection allAbilities => _abilitiesByCodeName.Values;

    /// <summary>The slot pressed in this frame, until the end of the late update.</summary>
    public int ActivatedAbility { get; private set; } = NoAbilityActivated;

    private ReadOnlySpan<Ability?> buttonAbilities => _abilities.AsSpan(0, MAX_ABILITY_COUNT);

    /// <summary>
    /// The cast turns a negative index into a huge number, -1 into 4294967295, so one comparison
    /// rejects both ends and NoAbilityActivated gives null.
    /// </summary>
    public Ability? GetAbility(int index) => (uint)index < SlotCount ? _abilities[index] : null;
    public Ability? GetAbility(AbilityId id) => _abilitiesById.GetValueOrDefault(id);
    public bool HasAbility(AbilityId id) => _abilitiesById.ContainsKey(id);

    public bool TryGetAbility(int index, [NotNullWhen(true)] out Ability? ability) =>
        (ability = GetAbility(index)) is not null;

    /// <summary>
    /// The index must lie from 0 to 7, or the array access throws. An occupied slot keeps its
    /// ability, and the new one is not registered.
    /// </summary>
    public void AbilityControllerCreated(int index, Ability ability)
    {
        if (_abilities[index] is not null)
        {
            warning(
                "Ability already exist. Use removal flow through RequestRemoveAbility method - "
                + $"[Ability: {ability.codeName} | index: {index} | Player: {displayName}]");
            return;
        }

        _abilities[index] = _abilitiesByCodeName[ability.codeName] = _abilitiesById[ability.id] = ability;
        abilities.AbilityControllerCreated(index);
    }

    /// <summary>A slot whose ability is still locked counts as empty. -1 when there is none.</summary>
    public int GetEmptyAbilitySlot() => FindButtonSlot(static ability => ability is not { unlocked: true });

    public bool HasEmptyAbilitySlot() => GetEmptyAbilitySlot() >= 0;

    /// <summary>
    /// Searches backwards from slot 2 to slot 0: with enabled dynamic abilities in slots 0 and 1 it
    /// gives 1, with none -1.
    /// </summary>
    public int CurrentActiveDynamicAbilityIndex() => Array.FindLastIndex(
        _abilities, MAX_ABILITY_COUNT - 1, static ability => ability is { enabled: true, isDynamicAbility: true });

    /// <summary>
    /// With none active, -1 + 1 gives slot 0; with slot 1 active it gives 2; with slot 2 active, 3
    /// is past the buttons and the result is -1.
    /// </summary>
    public int NextNonActiveDynamicAbilityIndex() =>
        CurrentActiveDynamicAbilityIndex() + 1 is < MAX_ABILITY_COUNT and var next ? next : NoSlot;

    public int CountDynamicAbilities()
    {
        var count = 0;
        foreach (var ability in buttonAbilities)
            count += ability is { isDynamicAbility: true } ? 1 : 0;
        return count;
    }

    public bool IsAbilityInteractable(int index) =>
        TryGetAbility(index, out var ability)
        && !ability.IsInteractableDisabled()
        && !IsOtherExclusiveAbilityActive(index);

    /// <summary>
    /// With an exclusive ability active in slot 1, the answer is true for slot 0 but false for slot
    /// 1 itself and for slot 4, which is no button.
    /// </summary>
    public bool IsOtherExclusiveAbilityActive(int index)
    {
        var active = FindButtonSlot(
            static ability => ability is { definition.exclusive: true } && ability.stateQuery.IsActive());
        return active != NoSlot && active != index && (uint)index < MAX_ABILITY_COUNT;
    }

    public void CancelAllCastableAbilitiesExcept(Ability except)
    {
        foreach (var ability in buttonAbilities)
        {
            if (ability is not null && ability != except && ability.stateQuery.IsCasting() && ability.NeedsCasting())
                ability.Deactivate();
        }
    }

    public void ActivateAbility(int index)
    {
        // Set before the event, so that its handlers can already read the slot.
        ActivatedAbility = index;
        events.onActivateAbility.Invoke(index);
    }

    public void ClearLateUpdateFlags() => ActivatedAbility = NoAbilityActivated;

    /// <summary>The ability's controller then has every peer call <see cref="RemoveAbility"/>.</summary>
    public void RequestRemoveAbility(AbilityId id)
    {
        if (ensure(HasAbility(id)))
            events.onRequestRemoveAbility.Invoke(_abilitiesById[id]);
    }

    public void RemoveAbility(Ability? ability)
    {
        if (ensure(ability) is not { } removed)
            return;
        components.RemoveNotUnique(removed);
        _abilities[removed.abilityIndex] = null;
        _abilitiesByCodeName.Remove(removed.codeName);
        _abilitiesById.Remove(removed.id);
        events.onAbilityRemoved.Invoke(removed);
    }

    public void ActivateAbilitiesExceptGhost()
    {
        foreach (var ability in allAbilities)
        {
            if (ability.id == AbilityId.Ghost)
                continue;
            ability.TryEnable();
            // Passive effects are requested by the simulating peer alone, and not for a locked
            // ability.
            if (isLocal && ability.unlocked && ability.definition.passive)
                ability.RequestActivateAbilityEffect(this);
        }
    }

    public void DeactivateAbilitiesExceptGhost()
    {
        foreach (var ability in allAbilities)
        {
            if (ability.id != AbilityId.Ghost)
                ability.Disable();
        }
    }

    /// <summary>
    /// Gives the lowest matching slot. The predicate also receives null for empty slots and must
    /// cope with it.
    /// </summary>
    private int FindButtonSlot(Predicate<Ability?> match) => Array.FindIndex(_abilities, 0, MAX_ABILITY_COUNT, match);
}
