/*
 * Holds the player's hero progression and turns each update into events and analytics. The first
 * progression received only sets the baseline and raises onHeroProgressionInitialized. Later ones
 * are compared with the progression they replace, to report upgrades and unlocks hero by hero.
 * Either way onHeroProgressionUpdate comes last, when progression already holds the new data.
 */
namespace Kestrune.Core.Model;

public sealed class LocalPlayerDataHeroEvents : Events
{
    public Event onHeroProgressionInitialized = new();
    public Event onHeroProgressionUpdate = new();
    public Event<string> onHeroProgressionUnlocked = new();
}

public sealed class LocalPlayerDataHeroes(LocalPlayerData owner) : LocalPlayerDataSubcomponent(owner)
{
    public LocalPlayerDataHeroEvents events { get; } = new();
    public bool initialProgressionFetched { get; set; }
    public LocalPlayerDataHeroProgression progression { get; set; } = new([], 0, []);

    public bool TryGetHeroByCodeName(string heroCodeName, out LocalPlayerDataProgressionItem hero) =>
        LocalPlayerDataProgressionItem.TryFind(
            progression.progression, heroCodeName, StringComparison.OrdinalIgnoreCase, out hero);

    /// <summary>
    /// Gives the default item for an unknown hero, so a caller that must tell the two apart needs
    /// TryGetHeroByCodeName.
    /// </summary>
    public LocalPlayerDataProgressionItem GetHeroByCodeName(string heroCodeName) =>
        TryGetHeroByCodeName(heroCodeName, out var hero) ? hero : default;

    /// <summary>The first stat whose count grew.</summary>
    public static HeroUpgradableStat GetUpgradedStat(
        LocalPlayerDataHeroStatUpgrades previousStats, LocalPlayerDataHeroStatUpgrades newHeroStats)
    {
        // If several stats grew at once, their order in UpgradableStats decides: with counts going
        // from 1, 1 to 1, 2, the first fails the test and the second is returned.
        var index = Array.FindIndex(PlayerHeroes.UpgradableStats, stat => previousStats[stat] < newHeroStats[stat]);
        // When no count grew the index is -1, and health is the fallback.
        return ensure(index >= 0, "Hero upgrade detected but not stat upgrade found")
            ? PlayerHeroes.UpgradableStats[index]
            : HeroUpgradableStat.health;
    }

    protected override void HandleReadonlyDataReceived(PartialUserDataUpdate update)
    {
        if (update.heroProgression is not { } heroes)
            return;
        var previous = progression;
        // Null lists become empty ones, so the loop in ReportChanges can run without null checks.
        progression = heroes with { progression = heroes.progression ?? [], statUpgrades = heroes.statUpgrades ?? [] };
        if (initialProgressionFetched)
        {
            ReportChanges(previous);
        }
        else
        {
            // Nothing is compared here, so heroes owned before sign-in are not announced as new.
            // The flag is set after the event, so its handlers still read false.
            events.onHeroProgressionInitialized.Invoke();
            initialProgressionFetched = true;
        }

        events.onHeroProgressionUpdate.Invoke();
    }

    private void ReportChanges(LocalPlayerDataHeroProgression previous)
    {
        foreach (var (name, _, level, isUnlocked) in progression.progression)
        {
            // An upgrade needs an earlier entry for the hero to compare with: level 3 to 4 is
            // reported, an unchanged level is not.
            if (previous.GetCharacterProgression(name, out var old) && level > old.level)
                analytics.HeroUpgraded(
                    name, GetUpgradedStat(previous.GetStatUpgrades(name), progression.GetStatUpgrades(name)));
            // Only the step from locked to unlocked goes on; a hero unlocked both before and now
            // is skipped.
            if (!isUnlocked || old.isUnlocked)
                continue;
            analytics.HeroUnlocked(name);
            events.onHeroProgressionUnlocked.Invoke(name);
        }
    }
}
