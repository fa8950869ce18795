/*
 * Keeps the dot on the heroes button in step with the upgrades open to the player. Recount asks
 * PlayerHeroes about each definition and gives the total to the base class, which shows and stores
 * it. It runs on enable, after a hero upgrade and when progression changes.
 */
namespace Kestrune.FeatureMainUI.Controller;

/// <summary>Counts the heroes that can be upgraded.</summary>
public sealed class HeroesButtonNotificationDotController : NotificationDotController
{
    private CharacterDefinitions _characterDefinitions = null!;
    private PlayerHeroes _playerHeroes = null!;
    private HeroSelection _heroSelection = null!;

    public HeroesButtonNotificationDotController()
    {
        lifecycle.AddDependency<CharacterDefinitions>(found => _characterDefinitions = found);
        lifecycle.AddDependency<PlayerHeroes>(found => _playerHeroes = found);
        lifecycle.AddDependency<HeroSelection>(found => _heroSelection = found);
        lifecycle.onEnable += Recount;
        lifecycle.onObserve += () =>
        {
            lifecycle.Observe(_heroSelection.events.onHeroUpgraded, _ => Recount());
            lifecycle.Observe(_heroSelection.events.onProgressionUpdated, Recount);
        };
    }

    public override string NotificationSuffix => "Heroes";

    /// <summary>
    /// Starts from the definitions on each call, so it needs no earlier count to be right.
    /// </summary>
    private void Recount() =>
        SetCurrentNotificationNumber(_characterDefinitions.definitions.Count(_playerHeroes.CanCharacterBeUpgraded));
}
