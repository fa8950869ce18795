/*
 * Keeps the player's feature progression list and answers unlock questions from it. An update that
 * carries a list replaces the stored one whole, and only then is onFeatureLockingUpdate raised, so
 * listeners read the new state. The level lookup does not use that list: it walks the level
 * rewards and bundles held by the game's components.
 */
using Kestrune.FeatureProgression.Model;
using Kestrune.FeatureRewards.Model;

namespace Kestrune.Core.Model;

public sealed class LocalPlayerDataFeatureLockingEvents : Events
{
    public Event onFeatureLockingUpdate = new();
}

/// <summary>Which game modes and reward features the player has unlocked.</summary>
public sealed class LocalPlayerDataFeatureLocking(LocalPlayerData owner) : LocalPlayerDataSubcomponent(owner)
{
    private LocalPlayerDataProgressionItem[]? featureProgression;

    public LocalPlayerDataFeatureLockingEvents events { get; } = new();

    /// <summary>
    /// The ordinal comparison makes the case of the name count, unlike the hero lookup in
    /// LocalPlayerDataHeroes.
    /// </summary>
    public bool IsFeatureUnlocked(string featureName) =>
        LocalPlayerDataProgressionItem.TryFind(
            featureProgression, featureName, StringComparison.Ordinal, out var feature)
        && feature.isUnlocked;

    /// <returns>The player level whose reward is that thing alone, or -1.</returns>
    public int GetLevelForProgressionReward(string codeName)
    {
        var bundles = game.components.Get<Bundles>();
        foreach (var reward in game.components.Get<PlayerProgression>().playerLevelRewards.rewardsByLevel)
        {
            if (Grants(reward.id) || Grants(reward.unlock.id))
                return reward.level;
        }

        return -1;

        // The pattern needs exactly one item, so a bundle of two that includes the code name does
        // not match, nor does an id for which no bundle is found.
        bool Grants(string? bundle) => bundles.GetBundle(bundle)?.ItemData is [var item] && item.Id == codeName;
    }

    protected override void HandleReadonlyDataReceived(PartialUserDataUpdate update)
    {
        if (update.featureProgression is not { } features)
            return;
        featureProgression = features;
        events.onFeatureLockingUpdate.Invoke();
    }
}
