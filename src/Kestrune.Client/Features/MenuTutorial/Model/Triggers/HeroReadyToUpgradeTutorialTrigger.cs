/*
 * Makes its tutorial ready when the prerequisites are played and at least one of the player's
 * heroes can be upgraded. Each update of hero progression repeats the check, and the base class
 * starts the tutorial once it is ready.
 */
namespace Kestrune.FeatureMenuTutorial.Model;

/// <summary>Holds while some hero can be upgraded.</summary>
public sealed class HeroReadyToUpgradeTutorialTrigger : MenuTutorialTrigger
{
    private PlayerHeroes playerHeroes = null!;
    private CharacterDefinitions characterDefinitions = null!;

    public HeroReadyToUpgradeTutorialTrigger(Game game, UIFramework uiFramework, string tutorialName)
        : base(game, uiFramework, tutorialName)
    {
        lifecycle.AddDependency<PlayerHeroes>(found => playerHeroes = found);
        lifecycle.AddDependency<CharacterDefinitions>(found => characterDefinitions = found);
        lifecycle.onObserve += () =>
            lifecycle.Observe(localPlayerData.heroes.events.onHeroProgressionUpdate, ReconsiderAfterChange);
    }

    /// <summary>
    /// ReadyWhen only ever sets readiness: it stays even if the player upgrades the hero before the
    /// tutorial starts.
    /// </summary>
    public override bool CheckTriggerConditionsAlreadyMet() =>
        ReadyWhen(base.CheckTriggerConditionsAlreadyMet() && AnyUpgradable());

    private bool AnyUpgradable()
    {
        foreach (var hero in localPlayerData.heroes.progression.progression)
        {
            // Heroes without a character definition are passed over.
            if (characterDefinitions.TryGet(hero.codeName, out var character)
                && playerHeroes.CanCharacterBeUpgraded(character))
                return true;
        }

        return false;
    }
}
