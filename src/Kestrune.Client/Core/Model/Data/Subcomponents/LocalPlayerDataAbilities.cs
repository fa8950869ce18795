/*
 * Keeps the player's ability progress and loadout, answers lookups by code name, and reports
 * unlocks and upgrades to analytics. An update may carry progress, loadout or both; each is
 * replaced on its own and followed by its own event. In the other direction, SaveEquippedAbilities
 * changes the loadout locally and then asks for a push.
 */
namespace Kestrune.Core.Model;

public sealed class LocalPlayerDataAbilityEvents : Events
{
    public Event onEquippedAbilitiesUpdate = new();
    public Event onAbilityProgressionUpdate = new();
}

public sealed class LocalPlayerDataAbilities(LocalPlayerData owner) : LocalPlayerDataSubcomponent(owner)
{
    public LocalPlayerDataAbilityEvents events { get; } = new();
    public LocalPlayerDataEquippedAbilities equipped { get; set; }

    /// <summary>None until the first update, which is therefore not reported as a run of unlocks.</summary>
    public LocalPlayerDataProgressionItem[]? progression { get; set; }

    /// <summary>
    /// Ignores case, unlike the hero lookup. Before the first update progression is null, which
    /// counts as an empty list.
    /// </summary>
    public bool TryGetAbilityByCodeName(string abilityCodeName, out LocalPlayerDataProgressionItem ability) =>
        LocalPlayerDataProgressionItem.TryFind(
            progression, abilityCodeName, StringComparison.OrdinalIgnoreCase, out ability);

    public LocalPlayerDataProgressionItem GetAbilityByCodeName(string abilityCodeName) =>
        TryGetAbilityByCodeName(abilityCodeName, out var ability) ? ability : default;

    /// <returns>How many names were appended.</returns>
    public int GetLockedAbilityCodeNames(List<string> outCodeNames)
    {
        var before = outCodeNames.Count;
        // Adds to the caller's list without clearing it. An ability with no progression record
        // counts as locked, because the failed lookup gives a default item whose isUnlocked is
        // false.
        outCodeNames.AddRange(game.components.Get<AbilityDefinitions>().definitionsExposedToUser
            .Select(ability => ability.basic.codeName)
            .Where(codeName => !GetAbilityByCodeName(codeName).isUnlocked));
        return outCodeNames.Count - before;
    }

    /// <summary>Raises no change event: the pushed loadout comes back with the next profile.</summary>
    public void SaveEquippedAbilities(IReadOnlyList<AbilityDefinition?> abilities)
    {
        // The list needs at least three entries, as Slot reads indexes 0 to 2; a null entry
        // becomes an empty slot. The loadout is set before the push request, so that a listener
        // reads the new one.
        equipped = new LocalPlayerDataEquippedAbilities(Slot(0), Slot(1), Slot(2));
        localPlayerData.events.requestPushGameplayData.Invoke();

        AbilityId Slot(int index) => abilities[index]?.id ?? AbilityId.None;
    }

    /// <summary>
    /// Raises neither a push request nor onEquippedAbilitiesUpdate.
    /// </summary>
    public void ClearLocalAbilities()
    {
        equipped = default;
        game.localPlayerSessionParameters.abilities = [];
    }

    protected override void HandleReadonlyDataReceived(PartialUserDataUpdate update)
    {
        if (update.abilitiesProgression is { } abilities)
        {
            var previous = progression;
            progression = abilities;
            if (previous is not null)
                ReportChanges(previous, abilities);
            events.onAbilityProgressionUpdate.Invoke();
        }

        if (update.equippedAbilities is { } loadout)
        {
            equipped = loadout;
            events.onEquippedAbilitiesUpdate.Invoke();
        }
    }

    private void ReportChanges(LocalPlayerDataProgressionItem[] previous, LocalPlayerDataProgressionItem[] current)
    {
        foreach (var ability in current)
        {
            // An ability that was not listed before gives a default item, locked and at level 0.
            // An unlock that also raises the level is reported as an unlock only, and a jump from
            // level 2 to 4 as a single upgrade.
            var old = Array.Find(previous, item => item.codeName == ability.codeName);
            if (ability.isUnlocked && !old.isUnlocked)
                analytics.AbilityUnlocked(ability.codeName);
            else if (ability.level > old.level)
                analytics.AbilityUpgraded(ability.codeName);
        }
    }
}
