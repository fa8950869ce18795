namespace Kestrune.FeatureConsumables.Model;

/// <summary>One pick-up, lying in the arena or carried in a slot. Its id is the same on every peer.</summary>
/// <param name="spawnId">The spawn point it occupies; empty once picked up, and so when dropped again.</param>
public sealed class Consumable(
    int id, string definitionId, IConsumableStrategy strategy, SpawningType spawningType, Guid spawnId = default)
{
    public readonly int id = id;
    public readonly string definitionId = definitionId;
    public readonly IConsumableStrategy strategy = strategy;
    public readonly SpawningType spawningType = spawningType;
    public Vector3 dropPosition;
    public Quaternion dropRotation = Quaternion.Identity;
    public int amount = 1;

    public Guid spawnId { get; private set; } = spawnId;

    public void Use(Character character)
    {
        if (strategy.CanUse(this, character, withReasonMessage: false))
            strategy.Use(this, character);
    }

    /// <summary>
    /// Its point has been freed or handed to a respawn, so carrying it back into the arena must not free that point
    /// again nor queue a second respawn there.
    /// </summary>
    public void LeaveSpawnPoint() => spawnId = Guid.Empty;

    public bool TryPickUp(Character character) =>
        strategy.CanPickUp(this, character, withReasonMessage: false) && strategy.PickUp(this, character);

    public override string ToString() =>
        $"id: {id} | definitionId: {definitionId} | strategy: {strategy.GetType().Name}";
}
