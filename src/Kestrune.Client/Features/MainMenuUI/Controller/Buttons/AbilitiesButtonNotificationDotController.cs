/*
 * Keeps the dot on the abilities button in step with the player's abilities. Recount goes through
 * the definitions and hands the total to the base class, which shows and stores it. It runs on
 * enable, and again when the loadout or the ability progression changes.
 */
namespace Kestrune.FeatureMainUI.Controller;

/// <summary>Counts the abilities that can level up.</summary>
public sealed class AbilitiesButtonNotificationDotController : NotificationDotController
{
    private AbilityDefinitions _abilityDefinitions = null!;
    private AbilitySelection _abilitySelection = null!;
    private LocalPlayerData _localPlayerData = null!;

    public AbilitiesButtonNotificationDotController()
    {
        lifecycle.AddDependency<AbilityDefinitions>(found => _abilityDefinitions = found);
        lifecycle.AddDependency<AbilitySelection>(found => _abilitySelection = found);
        lifecycle.AddDependency<LocalPlayerData>(found => _localPlayerData = found);
        lifecycle.onEnable += Recount;
        lifecycle.onObserve += () =>
        {
            lifecycle.Observe(_abilitySelection.events.onLoadoutUpdated, Recount);
            lifecycle.Observe(_localPlayerData.abilities.events.onAbilityProgressionUpdate, Recount);
        };
    }

    public override string NotificationSuffix => "Abilities";

    /// <summary>
    /// Counted afresh instead of adjusted, so a repeated event does no harm. An ability without
    /// metadata fails the pattern and is left out.
    /// </summary>
    private void Recount() => SetCurrentNotificationNumber(_abilityDefinitions.definitions.Count(
        ability => _abilityDefinitions.GetMetaData(ability) is { isLocked: false, canLevelUp: true }));
}
