/*
 * Holds sound names per setup and finds a setup by its id. GenerateLookups has to run after the
 * array is filled and before GetFromSetupId, which searches only the dictionary.
 */
namespace Kestrune.Audio;

/// <summary>The name of a sound for each thing that a character does.</summary>
public struct SoundFxSetup
{
    public string id;
    public string attack;
    public string hit;
    public string death;
    public string playerReduceHp;
    public string footStepWalk;
    public string footStepRun;
    public string abilityActivated;
    public string abilityUpgraded;
    public string abilityUnlocked;
    public string fallDamage;
    public string jump;
    public string landing;
    public string abilityBuy;
    public string abilityUpgrade;
    public string pickupConsumable;
    public string pickupGold;
    public string potionUse;
    public string pickupArmor;
}

public sealed class SoundFxSetups : CoreGameplayModel
{
    public SoundFxSetup[] soundFxSetups = [];

    public Dictionary<string, SoundFxSetup> soundFxSetupsLookup { get; } = [];

    /// <summary>Of two records with one key, the later holds.</summary>
    public void GenerateLookups()
    {
        // The dictionary is not emptied first, so a second run adds to and overwrites what is
        // there.
        foreach (var record in soundFxSetups)
            soundFxSetupsLookup[record.id] = record;
    }

    public SoundFxSetup GetFromSetupId(string id)
    {
        // An unknown id fails the check, with the id in its message.
        check(soundFxSetupsLookup.TryGetValue(id, out var record), $"no key found for {id}");
        // SoundFxSetup is a struct, so the caller gets a copy and changes to it do not reach the
        // lookup.
        return record;
    }
}
