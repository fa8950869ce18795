/*
 * Makes its tutorial ready when the prerequisites are played and at least one ability can be
 * levelled up. Each update of ability progression repeats the check, which only marks the trigger
 * ready; the base class starts the tutorial later.
 */
namespace Kestrune.FeatureMenuTutorial.Model;

/// <summary>Holds while some ability can be levelled up.</summary>
public sealed class AbilityReadyToUpgradeTutorialTrigger : MenuTutorialTrigger
{
    private AbilityDefinitions? abilityDefinitions;

    public AbilityReadyToUpgradeTutorialTrigger(Game game, UIFramework uiFramework, string tutorialName)
        : base(game, uiFramework, tutorialName)
    {
        lifecycle.AddDependency<AbilityDefinitions>(found => abilityDefinitions = found);
        lifecycle.onObserve += () =>
            lifecycle.Observe(localPlayerData.abilities.events.onAbilityProgressionUpdate, ReconsiderAfterChange);
    }

    /// <summary>
    /// The base check comes first, so the abilities are not searched while a prerequisite is
    /// missing.
    /// </summary>
    public override bool CheckTriggerConditionsAlreadyMet() =>
        ReadyWhen(base.CheckTriggerConditionsAlreadyMet() && AnyReady());

    private bool AnyReady()
    {
        // The field is null until the dependency is found; a check before that counts as not
        // ready.
        if (!ensure(abilityDefinitions is not null, () => "Trigger checked before ability definitions are initialized"))
            return false;
        foreach (var ability in abilityDefinitions!.definitions)
        {
            if (abilityDefinitions.GetMetaData(ability).canLevelUp)
                return true;
        }

        return false;
    }
}
