namespace Kestrune.FeatureConsumables.Model;

/// <summary>What one kind of pick-up does. A refusal may tell the local player why when asked for a reason.</summary>
public interface IConsumableStrategy
{
    void Use(Consumable consumable, Character character);
    bool CanUse(Consumable consumable, Character character, bool withReasonMessage);

    /// <summary>Runs on every peer.</summary>
    bool PickUp(Consumable consumable, Character character);

    bool CanPickUp(Consumable consumable, Character character, bool withReasonMessage);

    /// <summary>On the master: chooses and locks spawn points, and draws ids.</summary>
    ComsumableSpawnRpcArgs GatherSpawnRpcArgs(ConsumableSpawnSetup spawnSetup, int desiredCount);

    List<Consumable> CreateNewConsumables(ComsumableSpawnRpcArgs args);
}
